using System.Globalization;

namespace Norvane.Tests;

public class TextAndCollectionTests : FrameworkTest
{
    [Theory]
    [InlineData("PlayerId", "player_id")]
    [InlineData("__PlayerName", "__player_name")]
    [InlineData("ABCWord", "abcword")]
    [InlineData("Item2Count", "item2_count")]
    [InlineData(null, null)]
    public void Snake_case_is_the_same_on_a_turkish_device(string? input, string? expected)
    {
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
        Assert.Equal(expected, input.ConvertToSnakeCase());
    }

    [Theory]
    [InlineData("a\r\n\r\nb", "a@3 b@6 @6")]
    [InlineData("a\rb\n\n", "a@2 b@4 @5")]
    [InlineData("\r\n\n", "@3")]
    [InlineData("", "@0")]
    public void Lines_are_read_without_the_empty_ones(string text, string expected)
    {
        int position = 0;
        string? line;
        do
        {
            line = text.ReadLine(ref position);
            Trace.Add($"{line}@{position}");
        }
        while (line is not null);

        AssertTrace(expected);
    }

    [Fact]
    public void Text_tests_and_parsers()
    {
        Assert.True("null".IsNullOrWhiteSpace() && "Null".IsNotNullOrWhiteSpace() && !"".EqualsFast(null) && "".StartsWithFast(""));
        Assert.False("e\u0301".EndsWithFast("é"));
        Assert.Equal(("abc", "a!"), (" a\tb\r\nc".TrimEmpty(), "a一龥!".TrimZhCn()));
        Assert.Equal([[1, 0, 0, -3], [], [4]], "1+x++ -3;;4".SplitTo2IntArray());
        Assert.Equal([0x0A, 0xFF, 0x0F], "0aFF F".HexToBytes());
        Assert.Throws<FormatException>(() => "zz".HexToBytes());
        Assert.Equal(
            "The binary key cannot have an odd number of digits: abc",
            Assert.Throws<ArgumentException>(() => "abc".HexToBytes()).Message);
    }

    [Fact]
    public void Folders_are_created_for_relative_paths_too()
    {
        Path.GetRelativePath(".", Temp["a/b/file.txt"]).CreateAsDirectory(isFile: true);
        "bare.txt".CreateAsDirectory(isFile: true);

        Assert.Empty(Directory.GetFileSystemEntries(Temp["a/b"]));
    }

    [Fact]
    public void Dictionary_and_list_operations()
    {
        Dictionary<string, int> counts = [];
        List<int?> list = [1, null, 2, 3];
        (int a, int b) = (1, 2);

        counts.Merge("a", 1, (_, _) => throw new InvalidOperationException());
        counts.Merge("a", 5, (old, added) => old * 10 + added);
        list.RemoveIf(item => item > 1);
        Utility.Object.Swap(ref a, ref b);

        Assert.Equal((15, 2, 0), (counts.GetOrAdd("a", _ => -1), counts.GetOrAdd("bb", key => key.Length), counts.GetOrAdd("c")));
        Assert.Equal(2, counts.RemoveIf((_, count) => count < 10));
        Assert.Equal(("a", "1,,", 2, 1), (Assert.Single(counts).Key, list.ListToString(), a, b));
    }

    [Fact]
    public void A_removal_condition_sees_the_list_shrink_and_may_raise()
    {
        List<int> list = [1, 2, 3, 4, 5];

        list.RemoveIf(_ => list.Count > 3);
        Assert.Equal([3, 4, 5], list);
        Assert.Throws<TimeoutException>(() => list.RemoveIf(item => item == 5 ? throw new TimeoutException() : item == 3));
        Assert.Equal([4, 5], list);
    }

    [Fact]
    public void Distinct_by_key_is_lazy_and_starts_over()
    {
        IEnumerable<string> firsts = DistinctHelper.DistinctBy(["a", "bb", "c"], text => text.Length);
        IEnumerable<int> broken = DistinctHelper.DistinctBy<int, int>(null!, null!);

        Assert.Equal(["a", "bb", "a", "bb"], firsts.Concat(firsts));
        Assert.Throws<ArgumentNullException>(() => broken.Count());
    }

    [Fact]
    public void Shuffling_reaches_every_order_and_loses_nothing()
    {
        HashSet<string> orders = [];
        for (int i = 0; i < 1000; i++)
        {
            List<int> list = [1, 2, 3];
            list.Shuffer();
            orders.Add(string.Concat(list));
        }

        Assert.Equal(["123", "132", "213", "231", "312", "321"], orders.Order());
    }
}
