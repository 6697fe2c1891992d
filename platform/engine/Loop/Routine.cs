using System.Collections;

namespace Norvane.Engine;

/// <summary>One multi-frame routine of a script. Its errors go to the engine's log.</summary>
internal sealed class Routine(EngineScriptComponent owner, IEnumerator steps)
{
    private IDisposable? _cleanup = steps as IDisposable;

    public EngineScriptComponent Owner => owner;

    /// <summary>The routine in its owner's list, which it leaves when it is stopped.</summary>
    public LinkedListNode<Routine>? Node { get; set; }

    public bool IsStopped => Node?.List is null;

    public bool TryAdvance()
    {
        try
        {
            return steps.MoveNext();
        }
        catch (Exception exception)
        {
            EngineLog.Error(exception);
            return false;
        }
    }

    /// <summary>Runs the routine's pending <c>finally</c> blocks, once.</summary>
    public void Close()
    {
        try
        {
            Interlocked.Exchange(ref _cleanup, null)?.Dispose();
        }
        catch (Exception exception)
        {
            EngineLog.Error(exception);
        }
    }
}
