namespace Norvane.Tests;

/// <summary>A script that reports each of its hooks by name.</summary>
public sealed class Script(Action<string> onHook) : EngineScriptComponent
{
    /// <summary>Puts a script on a new object of the active scene.</summary>
    public static Script Add(Action<string> onHook) => new SceneObject().AddComponent(new Script(onHook));

    /// <summary>Puts a script that acts on one hook only on a new object of the active scene.</summary>
    public static Script On(string hook, Action action) => Add(name =>
    {
        if (name == hook)
            action();
    });

    protected override void OnCreate() => onHook("create");

    protected override void OnStart() => onHook("start");

    protected override void OnFixedStep() => onHook("fixed");

    protected override void OnFrame() => onHook("frame");

    protected override void OnLateFrame() => onHook("late");

    protected override void OnPauseChange(bool pauseStatus) => onHook(pauseStatus ? "pause" : "resume");

    protected override void OnFocusChange(bool focusStatus) => onHook(focusStatus ? "focus" : "blur");

    protected override void OnQuit() => onHook("quit");

    protected override void OnTeardown() => onHook("teardown");
}
