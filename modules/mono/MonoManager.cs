/*
 * Keeps one list of callbacks for each kind of event and runs a list when its event is reported.
 * Update, the tick methods and the Notify methods each pass their list to QueueInvoking, which
 * calls Run on it, while the Add and Remove methods only edit the lists. Shutdown empties the
 * lists through Release and runs nothing, so destroy listeners hear of the end only if
 * NotifyDestroy is called before it.
 */
using Norvane.Runtime;

namespace Norvane.Mono.Runtime;

/// <summary>The module behind <see cref="IMonoManager"/>.</summary>
public sealed class MonoManager : TolvernModule, IMonoManager
{
    /// <summary>
    /// Being static, this one lock is shared by the lists of all instances, and it exists before
    /// the instance fields below receive it.
    /// </summary>
    private static readonly Lock Lock = new();

    private readonly CallbackList<Action> _updateQueue = new(Lock);
    private readonly CallbackList<Action> _fixedTick = new(Lock);
    private readonly CallbackList<Action> _lateTick = new(Lock);
    private readonly CallbackList<Action> _destroy = new(Lock);
    private readonly CallbackList<Action<bool>> _pauseChanged = new(Lock);
    private readonly CallbackList<Action<bool>> _focusChanged = new(Lock);

    public void FixedTick() => QueueInvoking(_fixedTick);

    public void LateTick() => QueueInvoking(_lateTick);

    public void NotifyDestroy() => QueueInvoking(_destroy);

    public void NotifyFocusChanged(bool focusStatus) => QueueInvoking(_focusChanged, focusStatus);

    public void NotifyPauseChanged(bool pauseStatus) => QueueInvoking(_pauseChanged, pauseStatus);

    public void AddLateTickListener(Action action) => _lateTick.Add(action);

    public void RemoveLateTickListener(Action action) => _lateTick.Remove(action);

    public void AddFixedTickListener(Action action) => _fixedTick.Add(action);

    public void RemoveFixedTickListener(Action action) => _fixedTick.Remove(action);

    public void AddUpdateListener(Action action) => _updateQueue.Add(action);

    public void RemoveUpdateListener(Action action) => _updateQueue.Remove(action);

    public void AddDestroyListener(Action action) => _destroy.Add(action);

    public void RemoveDestroyListener(Action action) => _destroy.Remove(action);

    public void AddPauseChangedListener(Action<bool> action) => _pauseChanged.Add(action);

    public void RemovePauseChangedListener(Action<bool> action) => _pauseChanged.Remove(action);

    public void AddFocusChangedListener(Action<bool> action) => _focusChanged.Add(action);

    public void RemoveFocusChangedListener(Action<bool> action) => _focusChanged.Remove(action);

    /// <summary>Removes every callback of every kind without calling any.</summary>
    public void Release()
    {
        // Holding the shared lock across the six calls makes other users of it wait until the last
        // list is cleared. The lock is re-entrant, so a list may take it again on this thread.
        lock (Lock)
        {
            _updateQueue.Clear();
            _fixedTick.Clear();
            _lateTick.Clear();
            _destroy.Clear();
            _pauseChanged.Clear();
            _focusChanged.Clear();
        }
    }

    protected override void Update(float elapseSeconds, float realElapseSeconds) => QueueInvoking(_updateQueue);

    protected override void Shutdown() => Release();

    /// <summary>
    /// These callbacks take no argument, so the false only fills the place of the value that Run
    /// hands on, and the lambda ignores it.
    /// </summary>
    private static void QueueInvoking(CallbackList<Action> callbacks) => callbacks.Run(static (action, _) => action(), false);

    /// <summary>
    /// The value travels through Run instead of being captured, which lets the lambda be static and
    /// spares a closure per call.
    /// </summary>
    private static void QueueInvoking(CallbackList<Action<bool>> callbacks, bool value) =>
        callbacks.Run(static (action, status) => action(status), value);
}
