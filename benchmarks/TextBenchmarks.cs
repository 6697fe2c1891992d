/*
 * Compares the library's text formatting with string.Format for one, two and three arguments. Each
 * pair shares a format string and its arguments, so the ratio shows only the difference between
 * the formatters. The constructor registers the helper before any benchmark runs.
 */
namespace Norvane.Benchmarks;

/// <summary>Formatting through the default text helper.</summary>
[CategoriesColumn]
public class TextBenchmarks
{
    private const string One = "The score is {0}.";
    private const string Two = "The score is {0} for '{1}'.";
    private const string Three = "The score is {0} for '{1}' on {2}.";

    private readonly int _score = 12345;
    private readonly string _name = "Player";
    private readonly DayOfWeek _day = DayOfWeek.Friday;

    public TextBenchmarks() => Utility.Text.SetTextHelper(new DefaultTextHelper());

    [Benchmark(Baseline = true), BenchmarkCategory("1 argument")]
    public string StringFormat1() => string.Format(One, _score);

    [Benchmark, BenchmarkCategory("1 argument")]
    public string Norvane1() => Utility.Text.Format(One, _score);

    [Benchmark(Baseline = true), BenchmarkCategory("2 arguments")]
    public string StringFormat2() => string.Format(Two, _score, _name);

    [Benchmark, BenchmarkCategory("2 arguments")]
    public string Norvane2() => Utility.Text.Format(Two, _score, _name);

    /// <summary>
    /// string.Format takes its arguments as objects, so the int and the enum value are boxed on
    /// each call.
    /// </summary>
    [Benchmark(Baseline = true), BenchmarkCategory("3 arguments")]
    public string StringFormat3() => string.Format(Three, _score, _name, _day);

    [Benchmark, BenchmarkCategory("3 arguments")]
    public string Norvane3() => Utility.Text.Format(Three, _score, _name, _day);
}
