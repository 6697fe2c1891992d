namespace Norvane.Runtime;

/// <summary>Calls a replaceable helper so that whatever goes wrong arrives as a <see cref="TolvernException"/>.</summary>
internal static class HelperCall
{
    /// <param name="failureFormat">The message that wraps a foreign error, which is its argument 0.</param>
    public static TResult Run<TResult>(Func<TResult> call, string failureFormat)
    {
        try
        {
            return call();
        }
        catch (Exception exception) when (exception is not TolvernException)
        {
            throw new TolvernException(Utility.Text.Format(failureFormat, exception), exception);
        }
    }
}
