namespace Norvane.Engine;

/// <summary>Everything that exists in one frame loop: its scenes, its scripts and what is about to go.</summary>
internal sealed class World
{
    private readonly SceneDefinition[] _definitions;
    private readonly List<EngineScriptComponent> _scripts = [];
    private readonly Demolition _demolition = new();
    private SceneDefinition? _nextScene;

    public World(SceneDefinition[] definitions)
    {
        _definitions = definitions;
        KeptScene = new Scene(Scenes.KeptSceneName, this);
        ActiveScene = new Scene("", this);
    }

    public Scene KeptScene { get; }

    public Scene ActiveScene { get; private set; }

    public void Create(EngineScriptComponent script)
    {
        script.CreationOrder = ++EngineScriptComponent.Created;
        _scripts.Add(script);
        script.Send(Hook.Create);
    }

    /// <summary>Offers a hook to every script in order of creation, including those that the walk creates.</summary>
    public void Broadcast(Hook hook, bool status = false)
    {
        for (int i = 0; i < _scripts.Count; i++)
            _scripts[i].Send(hook, status);
    }

    public void DestroyLater(EngineObject engineObject) => _demolition.Add(engineObject);

    public void LoadLater(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _definitions.Length);
        _nextScene = _definitions[index];
    }

    /// <summary>Carries out the destruction and the scene load that were asked for during the frame.</summary>
    public void EndFrame()
    {
        if (_nextScene is null)
            _demolition.Run();

        // Asked again, because a teardown hook may have requested the load.
        if (_nextScene is not null)
        {
            _demolition.Run(ActiveScene);
            Build(_nextScene);
        }

        _scripts.RemoveAll(static script => !script.IsAlive);
    }

    /// <summary>Runs every quit hook, and then destroys everything.</summary>
    public void End()
    {
        var quitting = new RunawayGuard(Hook.Quit);
        quitting.BeginWalk();
        for (int i = 0; i < _scripts.Count; i++)
            quitting.Send(_scripts[i]);

        _demolition.Run(ActiveScene, KeptScene);
        _scripts.Clear();
    }

    private void Build(SceneDefinition definition)
    {
        _nextScene = null;
        ActiveScene = new Scene(definition.Name, this);
        try
        {
            definition.Build();
        }
        catch (Exception exception)
        {
            EngineLog.Error(exception);
        }
    }
}
