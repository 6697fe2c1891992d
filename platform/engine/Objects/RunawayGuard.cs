namespace Norvane.Engine;

/// <summary>Ends a walk over scripts whose hook keeps creating more of them.</summary>
/// <remarks>The scripts that were there at the start are generation 0, those that their hooks create are 1, and so on.</remarks>
internal sealed class RunawayGuard(Hook hook)
{
    private const int MaxGeneration = 8;

    // The generation of each newcomer, in order of creation.
    private readonly List<int> _newcomers = [];
    private long _createdBefore;
    private int _generation;
    private bool _hasReported;

    public void BeginWalk()
    {
        _newcomers.Clear();
        (_createdBefore, _hasReported) = (EngineScriptComponent.Created, false);
    }

    /// <summary>Sends the hook, unless the script is of too late a generation.</summary>
    public void Send(EngineScriptComponent script)
    {
        // Whatever has been created since the previous call stems from that call's script.
        while (_createdBefore + _newcomers.Count < EngineScriptComponent.Created)
            _newcomers.Add(_generation + 1);

        _generation = script.CreationOrder > _createdBefore ? _newcomers[(int)(script.CreationOrder - _createdBefore - 1)] : 0;
        if (_generation <= MaxGeneration)
        {
            script.Send(hook);
        }
        else if (!_hasReported)
        {
            _hasReported = true;
            EngineLog.Error(
                $"{hook} hooks keep creating scripts. After {MaxGeneration} generations, '{script}' and any like it go without the hook.");
        }
    }
}
