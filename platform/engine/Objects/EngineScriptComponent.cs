using System.Collections;

namespace Norvane.Engine;

/// <summary>A component with code of its own, which the engine calls through hooks on the main thread.</summary>
/// <remarks>
/// An exception that leaves a hook goes to the engine's error log and the frame goes on. A script on an inactive
/// object gets only the creation, quit and teardown hooks; a script on a template gets none.
/// </remarks>
public abstract class EngineScriptComponent : EngineComponent
{
    private bool _hasStarted;
    private bool _isTornDown;

    /// <summary>The <see cref="CreationOrder"/> of the newest script.</summary>
    internal static long Created { get; set; }

    /// <summary>Rises with every script created; 0 until the creation hook is due.</summary>
    internal long CreationOrder { get; set; }

    /// <summary>The routines that have not been stopped, oldest first.</summary>
    internal LinkedList<Routine>? Routines { get; set; }

    internal bool AwaitsTeardown => CreationOrder > 0 && !_isTornDown && IsAlive;

    internal bool IsRunning => IsAlive && SceneObject.IsActiveInScene;

    /// <summary>
    /// Runs <paramref name="routine"/> up to its next <c>yield return</c> once a frame, between the frame hooks and
    /// the late hooks, until it ends or this component is destroyed.
    /// </summary>
    public void StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        RequireAlive();
        SceneObject.RequireInScene();
        FrameLoop.Require().Routines.Start(this, routine);
    }

    /// <summary>Stops every routine that was started on this component.</summary>
    public void StopAllRoutines() => FrameLoop.Current?.Routines.StopAll(this);

    /// <summary>Runs once, when the component is added to an object of a scene.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Runs once, ahead of the component's first frame.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Runs once for every <see cref="FrameTime.FixedStep"/> seconds of scaled time.</summary>
    protected virtual void OnFixedStep()
    {
    }

    /// <summary>Runs every frame, after the fixed steps.</summary>
    protected virtual void OnFrame()
    {
    }

    /// <summary>Runs every frame, after all frame hooks and routines.</summary>
    protected virtual void OnLateFrame()
    {
    }

    /// <summary>Runs when the application is put aside (true) or brought back (false).</summary>
    protected virtual void OnPauseChange(bool pauseStatus)
    {
    }

    /// <summary>Tells the script whether input now goes to the application.</summary>
    protected virtual void OnFocusChange(bool focusStatus)
    {
    }

    /// <summary>Runs on quitting, before the first teardown hook.</summary>
    protected virtual void OnQuit()
    {
    }

    /// <summary>Runs once, when the component is destroyed. It is still alive during the call.</summary>
    /// <remarks>
    /// Scripts that the hook creates in a closing scene are torn down in turn, for up to eight generations. Later ones
    /// are destroyed without the hook, and an error is logged.
    /// </remarks>
    protected virtual void OnTeardown()
    {
    }

    /// <summary>Runs a hook if it is due for this script.</summary>
    internal void Send(Hook hook, bool status = false)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create:
                    OnCreate();
                    break;
                case Hook.Start when !_hasStarted && IsRunning:
                    _hasStarted = true;
                    OnStart();
                    break;
                case Hook.FixedStep when _hasStarted && IsRunning:
                    OnFixedStep();
                    break;
                case Hook.Frame when _hasStarted && IsRunning:
                    OnFrame();
                    break;
                case Hook.LateFrame when _hasStarted && IsRunning:
                    OnLateFrame();
                    break;
                case Hook.PauseChange when IsRunning:
                    OnPauseChange(status);
                    break;
                case Hook.FocusChange when IsRunning:
                    OnFocusChange(status);
                    break;
                case Hook.Quit when IsAlive:
                    OnQuit();
                    break;
                case Hook.Teardown when AwaitsTeardown:
                    _isTornDown = true;
                    OnTeardown();
                    break;
            }
        }
        catch (Exception exception)
        {
            EngineLog.Error(exception);
        }
    }

    internal override void Expire()
    {
        base.Expire();
        StopAllRoutines();
    }
}
