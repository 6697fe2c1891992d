namespace Norvane.Engine;

/// <summary>Objects that are destroyed together: their scripts are torn down newest first, then they all go.</summary>
internal sealed class Demolition
{
    private readonly List<EngineObject> _doomed = [];
    private readonly List<EngineScriptComponent> _scripts = [];

    public void Add(EngineObject engineObject) => _doomed.Add(engineObject);

    /// <summary>Destroys what has been added, and everything in the <paramref name="closing"/> scenes.</summary>
    public void Run(params ReadOnlySpan<Scene> closing)
    {
        // Teardown hooks may destroy more objects or add to the doomed ones, so look again until none is left to run.
        while (FindScriptsAwaitingTeardown(closing))
        {
            foreach (EngineScriptComponent script in _scripts)
            {
                script.Send(Hook.Teardown);
                script.Expire();
            }
        }

        for (int i = 0; i < _doomed.Count; i++)
        {
            if (_doomed[i].IsAlive)
                _doomed[i].Expire();
        }

        _doomed.Clear();
        foreach (Scene scene in closing)
        {
            while (scene.Roots.Count > 0)
                scene.Roots[^1].Expire();
        }
    }

    private bool FindScriptsAwaitingTeardown(ReadOnlySpan<Scene> closing)
    {
        _scripts.Clear();
        foreach (Scene scene in closing)
            scene.CollectComponents(_scripts, includeInactive: true);

        foreach (EngineObject doomed in _doomed)
        {
            if (doomed is SceneObject sceneObject)
                sceneObject.CollectComponents(_scripts, includeInactive: true);
            else if (doomed is EngineScriptComponent script)
                _scripts.Add(script);
        }

        _scripts.RemoveAll(static script => !script.AwaitsTeardown);
        _scripts.Sort(static (a, b) => b.CreationOrder.CompareTo(a.CreationOrder));
        return _scripts.Count > 0;
    }
}
