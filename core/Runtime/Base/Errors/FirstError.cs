using System.Runtime.ExceptionServices;

namespace Norvane.Runtime;

/// <summary>Lets every step of a shutdown run, and holds the earliest failure back until the end.</summary>
internal sealed class FirstError
{
    private ExceptionDispatchInfo? _error;

    public void Catch(Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            _error ??= ExceptionDispatchInfo.Capture(exception);
        }
    }

    public void ThrowIfAny() => _error?.Throw();
}
