namespace Norvane.Mono.Runtime;

/// <summary>Keeps the callbacks of six kinds and runs each kind in order of registration.</summary>
/// <remarks>
/// Adding and removing are safe on any thread, and wait while a run is under way on another. A callback added twice
/// runs twice. One that is added during a run of its own kind is first called in the next run, and one that is removed
/// is not called any more. An error in a callback is logged and the run goes on.
/// </remarks>
public interface IMonoManager
{
    /// <summary>Runs the fixed-step callbacks.</summary>
    void FixedTick();

    /// <summary>Runs the after-frame callbacks.</summary>
    void LateTick();

    /// <summary>Runs the destroy callbacks.</summary>
    void NotifyDestroy();

    /// <summary>Runs the focus callbacks.</summary>
    void NotifyFocusChanged(bool focusStatus);

    /// <summary>Runs the pause callbacks.</summary>
    void NotifyPauseChanged(bool pauseStatus);

    /// <summary>Adds a callback for the end of every frame.</summary>
    void AddLateTickListener(Action action);

    void RemoveLateTickListener(Action action);

    /// <summary>Adds a callback for every fixed step.</summary>
    void AddFixedTickListener(Action action);

    void RemoveFixedTickListener(Action action);

    /// <summary>Adds a callback for every frame, after the queued events have been delivered.</summary>
    void AddUpdateListener(Action action);

    void RemoveUpdateListener(Action action);

    /// <summary>Adds a callback for the destruction of the module's component.</summary>
    void AddDestroyListener(Action action);

    void RemoveDestroyListener(Action action);

    /// <summary>Adds a callback that is told whether the application is now paused.</summary>
    void AddPauseChangedListener(Action<bool> action);

    void RemovePauseChangedListener(Action<bool> action);

    /// <summary>Adds a callback that is told whether the application now has the focus.</summary>
    void AddFocusChangedListener(Action<bool> action);

    void RemoveFocusChangedListener(Action<bool> action);
}
