/*
 * Fixes how the JSON facade reads, writes and reports errors when a PackageJsonHelper does the
 * work. The constructor installs that helper before each test because the facade keeps it
 * statically; one test later replaces it with a refusing helper and then with none. Foreign
 * exceptions must arrive wrapped with the cause inside, while the framework's own pass through
 * unchanged.
 */
using Newtonsoft.Json;

namespace Norvane.Tests;

public class JsonTests : FrameworkTest
{
    public JsonTests() => Utility.Json.SetJsonHelper(new PackageJsonHelper());

    [Fact]
    public void Members_are_written_compactly_and_matched_by_exact_name_first()
    {
        // Names that differ only in case go to their exact matches. CODE has none and falls back
        // to code, the unknown member is ignored, and the absent Kept keeps its initial 9.
        var read = (Sample)Utility.Json.ToObject(typeof(Sample), """{"name":"field","Name":"property","CODE":3,"other":[]}""")!;

        Assert.Equal(("field", "property", 3, 9), (read.name, read.Name, read.Status, read.Kept));
        Assert.Equal("""{"name":"","Name":null,"code":0,"Kept":9}""", Utility.Json.ToJson(new Sample()));
        // A literal null is valid JSON and gives null, whereas the empty or blank texts tested
        // below are errors.
        Assert.Equal(("null", null), (Utility.Json.ToJson(null), Utility.Json.ToObject<Sample>(" null ")));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(" \n")]
    [InlineData("/* nothing */")]
    [InlineData("{\"name\":")]
    [InlineData("{} {}")]
    [InlineData("[]")]
    public void Text_that_is_not_fitting_json_raises_the_wrapped_error(string? text)
    {
        TolvernException error = Assert.Throws<TolvernException>(() => Utility.Json.ToObject<Sample>(text!));

        Assert.StartsWith($"Can not convert to object with exception '{error.InnerException!.GetType()}", error.Message);
    }

    [Fact]
    public void The_helper_is_checked_first_and_its_own_framework_errors_pass()
    {
        var loop = new List<object>();
        // The list contains itself, so serialising it cannot finish and has to fail.
        loop.Add(loop);

        Assert.StartsWith(
            "Can not convert to JSON with exception '",
            Assert.Throws<TolvernException>(() => Utility.Json.ToJson(loop)).Message);
        AssertFails("Object type is invalid.", () => Utility.Json.ToObject(null!, "1"));
        Utility.Json.SetJsonHelper(new Refusing());
        AssertFails("x", () => Utility.Json.ToJson(1));
        Utility.Json.SetJsonHelper(null);
        // Type and helper are both missing here; the message shows that the helper is checked
        // first.
        AssertFails("JSON helper is invalid.", () => Utility.Json.ToObject(null!, "1"));
    }

    private sealed class Sample
    {
        public string name = "";

        public string? Name { get; set; }

        [JsonProperty("code")]
        public int Status { get; set; }

        public int Kept { get; set; } = 9;
    }

    private sealed class Refusing : PackageJsonHelper
    {
        public override string ToJson(object? obj) => throw new TolvernException("x");
    }
}
