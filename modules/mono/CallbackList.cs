using Norvane.Runtime;

namespace Norvane.Mono.Runtime;

/// <summary>The callbacks of one kind. They may change the list while it runs them.</summary>
/// <param name="gate">The re-entrant lock that is held for every operation.</param>
internal sealed class CallbackList<TCallback>(Lock gate)
    where TCallback : Delegate
{
    // During a run a removed callback leaves a null behind, so that the others keep their places.
    private readonly List<TCallback?> _callbacks = [];
    private int _runsUnderWay;
    private bool _hasGaps;

    public void Add(TCallback action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (gate)
            _callbacks.Add(action);
    }

    public void Remove(TCallback action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (gate)
        {
            int index = _callbacks.IndexOf(action);
            if (index >= 0)
                Drop(index, 1);
        }
    }

    public void Clear()
    {
        lock (gate)
            Drop(0, _callbacks.Count);
    }

    public void Run<TValue>(Action<TCallback, TValue> invoke, TValue value)
    {
        lock (gate)
        {
            _runsUnderWay++;
            try
            {
                for (int i = 0, count = _callbacks.Count; i < count; i++)
                {
                    if (_callbacks[i] is { } callback)
                        Call(invoke, callback, value);
                }
            }
            finally
            {
                _runsUnderWay--;
                CloseGaps();
            }
        }
    }

    private static void Call<TValue>(Action<TCallback, TValue> invoke, TCallback callback, TValue value)
    {
        try
        {
            invoke(callback, value);
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }

    private void Drop(int index, int count)
    {
        for (int i = index; i < index + count; i++)
            _callbacks[i] = null;

        _hasGaps = true;
        CloseGaps();
    }

    private void CloseGaps()
    {
        if (!_hasGaps || _runsUnderWay > 0)
            return;

        _callbacks.RemoveAll(static callback => callback is null);
        _hasGaps = false;
    }
}
