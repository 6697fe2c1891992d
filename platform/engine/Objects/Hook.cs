namespace Norvane.Engine;

/// <summary>The calls that the engine makes into a script.</summary>
internal enum Hook
{
    Create,
    Start,
    FixedStep,
    Frame,
    LateFrame,
    PauseChange,
    FocusChange,
    Quit,
    Teardown,
}
