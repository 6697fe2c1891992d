using System.Diagnostics.CodeAnalysis;

namespace Norvane.Runtime;

public static partial class Utility
{
    /// <summary>Formats every message of the framework, through a replaceable helper. Safe on any thread.</summary>
    public static partial class Text
    {
        private static volatile ITextHelper? s_TextHelper;

        /// <summary>Does the formatting. Typed arguments arrive unconverted, from any thread.</summary>
        public partial interface ITextHelper
        {
            /// <summary>Fills a composite format with the elements of an array, under the current culture.</summary>
            string Format(string format, object?[] args);
        }

        /// <summary>Replaces the helper. Without one, plain composite formatting is used.</summary>
        public static void SetTextHelper(ITextHelper? textHelper) => s_TextHelper = textHelper;

        /// <inheritdoc cref="ITextHelper.Format(string, object[])"/>
        /// <exception cref="TolvernException">The format is null.</exception>
        public static string Format(string format, object?[] args)
        {
            CheckFormat(format);
            return s_TextHelper is { } helper ? helper.Format(format, args) : string.Format(format, args);
        }

        internal static void CheckFormat([NotNull] string? format) => Require.NotNull(format, "Format is invalid.");
    }
}
