namespace Norvane.Generators;

/// <summary>The formatting and logging forms for 1 to 16 typed arguments.</summary>
internal static class FormattingFamily
{
    private static readonly string[] s_Levels = ["Debug", "Info", "Warning", "Error", "Fatal"];
    private static readonly Form[] s_Forms = [.. Enumerable.Range(1, 16).Select(count => new Form(count))];

    public static string Write() => $$"""
        namespace Norvane.Runtime;

        public static partial class Utility
        {
        public static partial class Text
        {
        {{s_Forms.Each(FacadeFormat)}}

        public partial interface ITextHelper
        {
        {{s_Forms.Each(form => $"{form.FormatSummary}\nstring Format{form.Signature};")}}
        }
        }
        }

        public partial class DefaultTextHelper
        {
        {{s_Forms.Each(form => $"/// <inheritdoc/>\npublic string Format{form.Signature} => Compose(format, [{form.Arguments}]);")}}
        }

        public static partial class TolvernLog
        {
        {{s_Levels.Each(level => LogForms(
            level,
            $"_logHelper?.Log(TolvernLogLevel.{level}, message)",
            form => $"_logHelper?.Log(TolvernLogLevel.{level}, Utility.Text.Format(format, {form.Arguments}))"))}}
        }

        public static partial class Log
        {
        {{s_Levels.Each(level => LogForms(
            level,
            $"TolvernLog.{level}(message)",
            form => $"TolvernLog.{level}(format, {form.Arguments})"))}}
        }
        """;

    private static string FacadeFormat(Form form) => $$"""
        {{form.FormatSummary}}
        /// <exception cref="TolvernException">The format is null.</exception>
        public static string Format{{form.Signature}}
        {
            CheckFormat(format);
            return s_TextHelper is { } helper
                ? helper.Format{{form.TypeList}}(format, {{form.Arguments}})
                : string.Format(format, (ReadOnlySpan<object?>)[{{form.Arguments}}]);
        }
        """;

    private static string LogForms(string level, string logMessage, Func<Form, string> logFormatted)
    {
        string at = $"at {level.ToLowerInvariant()} level";
        string plain = new[] { "object", "string" }.Each(type => $"""
            /// <summary>Logs a message {at}.</summary>
            public static void {level}({type}? message) => {logMessage};
            """);
        string formatted = s_Forms.Each(form => $"""
            /// <summary>Logs a message formatted from {form.Counted} {at}. Without a log helper nothing is formatted.</summary>
            public static void {level}{form.Signature} => {logFormatted(form)};
            """);
        return $"{plain}\n\n{formatted}";
    }

    private sealed class Form(int count)
    {
        private readonly IEnumerable<int> _numbers = Enumerable.Range(1, count);

        public string TypeList => $"<{_numbers.List(n => $"T{n}")}>";

        public string Signature => $"{TypeList}(string format, {_numbers.List(n => $"T{n} arg{n}")})";

        public string Arguments => _numbers.List(n => $"arg{n}");

        public string Counted => count == 1 ? "one argument" : $"{count} arguments";

        public string FormatSummary => $"/// <summary>Fills a composite format with {Counted}, under the current culture.</summary>";
    }
}
