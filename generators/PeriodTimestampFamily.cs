namespace Norvane.Generators;

/// <summary>The twins of the time helper's period boundaries that answer in Unix seconds.</summary>
internal static class PeriodTimestampFamily
{
    private static readonly string[] s_Edges = ["Start", "End"];
    private static readonly string[] s_PeriodsOfNow = ["Today", "Tomorrow", "Week", "NextWeek", "Month", "NextMonth", "Year"];
    private static readonly string[] s_PeriodsOfDate = ["Day", "Week", "Month", "Year"];

    public static string Write() => $$"""
        namespace Norvane.Runtime;

        public static partial class TimerHelper
        {
        {{s_Edges.Each(edge => s_PeriodsOfNow.Each(period => Twin($"Get{period}{edge}Time", "", "")))}}

        {{s_Edges.Each(edge => s_PeriodsOfDate.Each(period => Twin($"Get{edge}TimeOf{period}", "DateTime date", "date")))}}
        }
        """;

    private static string Twin(string name, string parameter, string argument) => $"""
        /// <summary><see cref="{name}"/> in Unix seconds.</summary>
        public static long {name.Replace("Time", "Timestamp")}({parameter}) => ToUnixSeconds({name}({argument}));
        """;
}
