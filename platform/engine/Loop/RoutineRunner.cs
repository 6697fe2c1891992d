using System.Collections;

namespace Norvane.Engine;

/// <summary>Advances the multi-frame routines of all scripts, in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];
    private Routine? _running;

    public void Start(EngineScriptComponent owner, IEnumerator steps) => _routines.Add(new Routine(owner, steps));

    public void StopAll(EngineScriptComponent owner)
    {
        for (int i = 0; i < _routines.Count; i++)
        {
            if (_routines[i].Owner == owner)
                Stop(_routines[i]);
        }
    }

    public void Advance()
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            Routine routine = _routines[i];
            if (routine.IsStopped || !routine.Owner.IsRunning)
                continue;

            _running = routine;
            bool goesOn = routine.TryAdvance();
            _running = null;
            if (!goesOn || routine.IsStopped)
                Stop(routine);
        }

        _routines.RemoveAll(static routine => routine.IsStopped);
    }

    private void Stop(Routine routine)
    {
        routine.IsStopped = true;

        // A routine that stops itself is in the middle of a step; Advance closes it once the step is over.
        if (routine != _running)
            routine.Close();
    }

    private sealed class Routine(EngineScriptComponent owner, IEnumerator steps)
    {
        private IDisposable? _cleanup = steps as IDisposable;

        public EngineScriptComponent Owner => owner;

        public bool IsStopped { get; set; }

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
}
