/*
 * Checks the guards, text formatting and logging that report errors to the user of the framework.
 * Text can be formatted with or without an installed helper, and the tests swap the static helpers
 * to compare both. Log messages pass through the Log or TolvernLog facade to the installed log
 * helper, where the inherited Logged list shows them. The default log helper is called directly,
 * and its output is read from EngineEntries.
 */
using System.Reflection;
using Norvane.ObjectPool;

namespace Norvane.Tests;

public class ReportingTests : FrameworkTest
{
    [Fact]
    public void Guards_name_the_parameter()
    {
        // Both bounds belong to the range, and a single blank counts as text.
        TolvernGuard.NotRange(5, 5, 5, "n");
        TolvernGuard.NotNullOrEmpty(" ", "text");

        // StartsWith is needed because the exception appends the parameter name to its message.
        Assert.StartsWith(
            " can not be null.",
            Assert.Throws<ArgumentNullException>("text", () => TolvernGuard.NotNullOrEmpty("", "text")).Message);
        Assert.Throws<ArgumentNullException>("thing", () => ((object?)null).CheckNull("thing"));
        Assert.StartsWith(
            "value must between 5 and 9",
            Assert.Throws<ArgumentOutOfRangeException>("n", () => TolvernGuard.NotRange(4, 5, 9, "n")).Message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Formatting_is_the_same_with_and_without_the_default_helper(bool withHelper)
    {
        Utility.Text.SetTextHelper(withHelper ? new DefaultTextHelper() : null);

        // A null argument prints as nothing, and doubled braces come out as single ones.
        Assert.Equal("7|x Friday {0}", Utility.Text.Format("{0}{1}|{2} {3} {{0}}", 7, (string?)null, 'x', DayOfWeek.Friday));
        Assert.Equal("b a", Utility.Text.Format("{1} {0}", ["a", "b"]));
        // The failure comes after "stale " has been read. The next line would show that text if a
        // reused buffer kept it.
        Assert.Throws<FormatException>(() => Utility.Text.Format("stale {2}", 1, 2));
        Assert.Equal("pool 'System.Int32.x'.", Utility.Text.Format("pool '{0}'.", new TypeNamePair(typeof(int), "x")));
        Assert.Throws<ArgumentNullException>("args", () => Utility.Text.Format("{0}", null!));
        AssertFails("Format is invalid.", () => Utility.Text.Format(null!, null!));
        AssertFails("Format is invalid.", () => Utility.Text.Format(null!, 1));
        Parallel.For(0, 2000, i => Assert.Equal($"{i}-{i}", Utility.Text.Format("{0}-{1}", i, i)));
    }

    [Theory]
    [InlineData(typeof(Log))]
    [InlineData(typeof(TolvernLog))]
    public void Every_level_and_every_count_of_arguments_reaches_the_helper_in_order(Type facade)
    {
        Utility.Text.SetTextHelper(new DefaultTextHelper());
        foreach (TolvernLogLevel level in Enum.GetValues<TolvernLogLevel>())
        {
            for (int count = 1; count <= 16; count++)
            {
                int[] numbers = [.. Enumerable.Range(0, count)];
                // Single makes this fail when a level has no overload, or more than one, for a
                // number of type arguments.
                MethodInfo form = facade.GetMethods().Single(m => m.Name == $"{level}" && m.GetGenericArguments().Length == count);

                // For a count of 2 the format is "{0},{1}" with the arguments 0 and 1, so the log
                // must read "0,1". A swapped or dropped argument changes that text.
                form.MakeGenericMethod([.. numbers.Select(_ => typeof(int))])
                    .Invoke(null, [string.Join(',', numbers.Select(n => $"{{{n}}}")), .. numbers.Cast<object>()]);

                Assert.Equal((level, string.Join(',', numbers)), Logged[^1]);
            }
        }
    }

    [Fact]
    public void A_missing_format_matters_only_while_a_log_helper_is_installed()
    {
        Log.Warning((object?)null);
        AssertFails("Format is invalid.", () => Log.Error(null!, 1));
        TolvernLog.SetLogHelper(null);
        // Without a helper the call returns before the format is looked at, so null does no harm
        // and Logged keeps its single entry.
        Log.Error(null!, 1);

        Assert.Equal((TolvernLogLevel.Warning, null), Assert.Single(Logged));
    }

    [Fact]
    public void The_default_log_helper_stamps_and_routes_by_level()
    {
        var helper = new DefaultLogHelper();
        // The hour and minute come from the test clock in local time. The seconds are written out
        // because time zone offsets are whole minutes.
        string prefix = $"[Corvel]:[{Time.GetUtcNow().ToLocalTime():HH:mm}:15.123]:";

        foreach (TolvernLogLevel level in Enum.GetValues<TolvernLogLevel>())
            helper.Log(level, level == TolvernLogLevel.Debug ? null : level);

        // 5 lies just past the defined levels; the helper raises the stamped message instead of
        // writing it.
        AssertFails($"{prefix}odd", () => helper.Log((TolvernLogLevel)5, "odd"));
        Assert.Equal(
            ["Info ", "Info Info", "Warning Warning", "Error Error", "Error Fatal"],
            EngineEntries.Select(entry => $"{entry.Level} {entry.Message.Replace(prefix, "")}"));
        TakeErrors();
    }
}
