/*
 * Checks that the global configuration keeps its last good list when given unusable text, and how
 * its web records are turned into JSON and back.
 */
using Norvane.GlobalConfig.Runtime;

namespace Norvane.Tests;

public class GlobalConfigTests : FrameworkTest
{
    public GlobalConfigTests() => Launch();

    [Theory]
    [InlineData("null")]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("{}")]
    [InlineData("[\"a\"")]
    [InlineData(null)]
    public void A_text_that_is_no_list_is_stored_and_logged_and_the_parsed_list_stays(string? text)
    {
        GlobalConfigComponent config = GameApp.GlobalConfig;
        config.AOTCodeList = """["a.dll","b.dll"]""";

        // The raw text is replaced even when it can not be parsed, null included; only the parsed
        // list keeps its two entries.
        config.AOTCodeList = text;

        TakeError();
        Assert.Equal(text, config.AOTCodeList);
        Assert.Equal(["a.dll", "b.dll"], config.AOTCodeLists);
    }

    [Fact]
    public void Records_travel_as_flat_objects()
    {
        var answer = Utility.Json.ToObject<ResponseGameAppVersion>("""{"isupgrade":true,"APPDOWNLOADURL":"u","extra":1}""")!;
        string request = Utility.Json.ToJson(new RequestGameAssetPackageVersion { AssetPackageName = "DefaultPackage" });

        // Names match regardless of case, the unknown "extra" is ignored, and absent members stay
        // false or null.
        Assert.Equal((false, true, "u", null), (answer.IsForce, answer.IsUpgrade, answer.AppDownloadUrl, answer.UpdateAnnouncement));
        // Only one member was set, yet all seven are written. The names are sorted, so their order
        // in the text is free.
        Assert.Equal(
            ["AppVersion", "AssetPackageName", "Channel", "Language", "PackageName", "Platform", "SubChannel"],
            System.Text.Json.JsonDocument.Parse(request).RootElement.EnumerateObject().Select(member => member.Name).Order());
    }
}
