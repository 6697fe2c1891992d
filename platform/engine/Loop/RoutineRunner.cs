using System.Collections;

namespace Norvane.Engine;

/// <summary>Advances the multi-frame routines of all scripts, oldest first.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];
    private Routine? _running;

    public void Start(EngineScriptComponent owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        routine.Node = (owner.Routines ??= []).AddLast(routine);
        _routines.Add(routine);
    }

    public void StopAll(EngineScriptComponent owner)
    {
        while (owner.Routines?.First is { } oldest)
            Stop(oldest.Value);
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
        routine.Node?.List?.Remove(routine.Node);

        // A routine that stops itself is in the middle of a step; Advance closes it once the step is over.
        if (routine != _running)
            routine.Close();
    }
}
