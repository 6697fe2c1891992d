namespace Norvane.Runtime;

/// <summary>The framework's error for an invalid argument or state.</summary>
public class TolvernException : Exception
{
    public TolvernException()
    {
    }

    public TolvernException(string? message)
        : base(message)
    {
    }

    public TolvernException(string? message, Exception? innerException)
        : base(message, innerException)
    {
    }
}
