using System.Text;

namespace Norvane.Runtime;

/// <summary>Formats into one reusable builder per thread.</summary>
public partial class DefaultTextHelper : Utility.Text.ITextHelper
{
    private const int StringBuilderCapacity = 1024;

    [ThreadStatic]
    private static StringBuilder? s_CachedStringBuilder;

    [ThreadStatic]
    private static bool s_IsBuilderInUse;

    /// <inheritdoc/>
    public string Format(string format, object?[] args)
    {
        Utility.Text.CheckFormat(format);
        ArgumentNullException.ThrowIfNull(args);
        return Compose(format, args);
    }

    private static string Compose(string format, ReadOnlySpan<object?> args)
    {
        Utility.Text.CheckFormat(format);

        // An argument may format its own text through here while the enclosing call is half done.
        if (s_IsBuilderInUse)
            return string.Format(format, args);

        StringBuilder builder = CheckCachedStringBuilder();
        s_IsBuilderInUse = true;
        try
        {
            return builder.Clear().AppendFormat(format, args).ToString();
        }
        finally
        {
            s_IsBuilderInUse = false;
        }
    }

    private static StringBuilder CheckCachedStringBuilder() =>
        s_CachedStringBuilder ??= new StringBuilder(StringBuilderCapacity);
}
