namespace Norvane.Engine;

/// <summary>Objects that are destroyed together: their scripts are torn down newest first, then they all go.</summary>
internal sealed class Demolition
{
    private readonly List<EngineObject> _doomed = [];
    private readonly HashSet<EngineObject> _known = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineScriptComponent> _scripts = [];
    private readonly RunawayGuard _teardown = new(Hook.Teardown);

    // How many of the doomed objects have been searched for scripts, and the state of the scenes at that time.
    private int _searched;
    private (long Created, long Moves)? _searchedAt;

    public void Add(EngineObject engineObject)
    {
        if (_known.Add(engineObject))
            _doomed.Add(engineObject);
    }

    /// <summary>Destroys what has been added, and everything in the <paramref name="closing"/> scenes.</summary>
    public void Run(params ReadOnlySpan<Scene> closing)
    {
        _teardown.BeginWalk();
        _searchedAt = null;

        // Teardown hooks may destroy more objects or add to the doomed ones, so look again until none is left to run.
        while (FindScriptsAwaitingTeardown(closing))
        {
            foreach (EngineScriptComponent script in _scripts)
            {
                _teardown.Send(script);
                script.Expire();
            }
        }

        for (int i = 0; i < _doomed.Count; i++)
        {
            _known.Remove(_doomed[i]);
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

        // What has been searched holds nothing new, unless a hook has created a script or moved an object.
        if (_searchedAt != (EngineScriptComponent.Created, Transform.Moves))
        {
            (_searched, _searchedAt) = (0, (EngineScriptComponent.Created, Transform.Moves));
            foreach (Scene scene in closing)
                scene.CollectComponents(_scripts, includeInactive: true);
        }

        for (; _searched < _doomed.Count; _searched++)
        {
            if (_doomed[_searched] is SceneObject sceneObject)
                sceneObject.CollectComponents(_scripts, includeInactive: true);
            else if (_doomed[_searched] is EngineScriptComponent script)
                _scripts.Add(script);
        }

        _scripts.RemoveAll(static script => !script.AwaitsTeardown);
        _scripts.Sort(static (a, b) => b.CreationOrder.CompareTo(a.CreationOrder));
        return _scripts.Count > 0;
    }
}
