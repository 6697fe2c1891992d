using Norvane.GetChannel.Runtime;
using Norvane.ReadAssets.Runtime;
using AssetPath = Norvane.Runtime.Utility.Asset.Path;

namespace Norvane.Tests;

public class FileAndPathTests : FrameworkTest
{
    public FileAndPathTests()
    {
        Host.PackagedAssetsFolder = Temp["package"];
        Start();
    }

    [Fact]
    public void On_android_only_paths_that_begin_with_the_package_go_through_the_bridge()
    {
        Temp.Write("package/Config/a.bytes", "packaged");
        Temp.Write("secret", "outside");
        string sibling = Temp.Write("package2/a.bytes", "sibling");
        string nested = Temp.Write($"copy/{Temp["package/a.bytes"][Path.GetPathRoot(Temp.Root)!.Length..]}", "nested");
        string escape = $"{PathHelper.AppResPath}/../secret";
        Assert.True(FileHelper.IsExists(escape));

        Host.Platform = PlatformKind.Android;

        Assert.Equal("packaged", FileHelper.ReadAllBytes($@"{PathHelper.AppResPath}\Config\a.bytes").ToUtf8String());
        Assert.Equal(
            ("sibling", "nested"),
            (FileHelper.ReadAllBytes(sibling).ToUtf8String(), FileHelper.ReadAllBytes(nested).ToUtf8String()));
        Assert.True(DravikReadAssets.IsFileExists("/Config/a.bytes"));
        Assert.False(FileHelper.IsExists(escape) || DravikReadAssets.IsFileExists("../package2/a.bytes"));
        Assert.Throws<UnauthorizedAccessException>(() => FileHelper.ReadAllBytes(escape));
        Assert.Throws<FileNotFoundException>(() => DravikReadAssets.Read("/missing"));
    }

    [Fact]
    public void The_channel_comes_from_a_packaged_file_through_a_java_class()
    {
        Assert.Null(DravikGetChannel.GetChannelName());
        Temp.Write("package/channel.txt", "sub=a=b\r\nchannel = store\n");
        using var handle = new JavaClassHandle("com.tessvale.getchannel.MainActivity");

        Assert.Equal(("store", "a=b"), (DravikGetChannel.GetChannelName(), handle.CallStatic<string>("GetChannel", "sub")));
        Assert.Throws<MissingMethodException>(() => handle.CallStatic<string>("nothing"));
        Assert.Throws<TypeLoadException>(() => new JavaClassHandle("com.example.Missing"));
    }

    [Theory]
    [InlineData("a", false)]
    [InlineData("a/", false)]
    [InlineData("b/../a/inner", false)]
    [InlineData("a/..inner", false)]
    [InlineData("ab", true)]
    public void A_folder_is_copied_anywhere_but_into_itself(string target, bool allowed)
    {
        Temp.Write("a/sub/x", "new");
        Temp.Write("ab/sub/x", "old");

        Exception? error = Record.Exception(() => FileHelper.CopyDirectory(Temp["a"], Temp[target]));

        Assert.Equal(allowed ? null : "父目录不能拷贝到子目录！", error?.Message);
        Assert.Equal(["a/sub/x=new", allowed ? "ab/sub/x=new" : "ab/sub/x=old"], Temp.Contents());
    }

    [Fact]
    public void Files_are_copied_moved_listed_and_cleaned()
    {
        Temp.Write("d/sub/b", "b");
        Temp.Write("d/a", "a");
        List<string> files = ["kept"];

        FileHelper.GetAllFiles(files, Temp["d"]);
        FileHelper.Copy(Temp["missing"], Temp["d/a"], overwrite: true);
        FileHelper.Move(Temp["missing"], Temp["d/a"]);
        FileHelper.Move(Temp["d/a"], Temp["d/sub/../a"]);
        Assert.Throws<IOException>(() => FileHelper.Copy(Temp["d/a"], Temp["d/sub/b"]));
        FileHelper.Move(Temp["d/a"], Temp["d/sub/b"]);

        Assert.Equal(["kept", "a", "b"], files.Select(Path.GetFileName));
        Assert.Equal(["d/sub/b=a"], Temp.Contents());
        FileHelper.CleanDirectory(Temp["d"]);
        Assert.Empty(Directory.GetFileSystemEntries(Temp["d"]));
    }

    [UnixFact]
    public void Moving_a_file_onto_itself_through_a_link_does_not_lose_it()
    {
        string file = Temp.Write("real/file", "precious");
        Directory.CreateSymbolicLink(Temp["alias"], Temp["real"]);

        Assert.Throws<IOException>(() => FileHelper.Move(file, Temp["alias/file"]));

        Assert.Equal("precious", File.ReadAllText(file));
    }

    [Fact]
    public void Texts_are_written_with_a_byte_order_mark()
    {
        FileHelper.WriteAllText(Temp["text"], "é");
        FileHelper.WriteAllLines(Temp["lines"], ["a", "b"]);

        Assert.Equal(Hex("EFBBBF C3A9"), FileHelper.ReadAllBytes(Temp["text"]));
        Assert.Equal(Hex("EFBBBF 61"), FileHelper.ReadAllBytes(Temp["lines"])[..4]);
        Assert.Equal(["é", "a", "b"], FileHelper.ReadAllLines(Temp["lines"]).Prepend(FileHelper.ReadAllText(Temp["text"])).ToList());
    }

    [Fact]
    public void Empty_branches_are_removed_and_a_file_keeps_its_ancestors()
    {
        string file = Temp.Write("tree/full/file", "");
        Directory.CreateDirectory(Temp["tree/empty/deeper"]);

        Assert.False(Utility.Path.RemoveEmptyDirectory(Temp["tree"]) || Directory.Exists(Temp["tree/empty"]));
        File.Delete(file);
        Assert.True(Utility.Path.RemoveEmptyDirectory(Temp["tree"]));
        Assert.False(Utility.Path.RemoveEmptyDirectory(Temp["tree"]));
        AssertFails("Directory name is invalid.", () => Utility.Path.RemoveEmptyDirectory(""));
    }

    [Fact]
    public void Paths_and_sizes_take_their_documented_forms()
    {
        Host.WritableDataFolder = "/data";

        Assert.Equal(@"/a/b/c/d\e", PathHelper.Combine("/a", "b/", "c", @"/d\", "e"));
        Assert.Throws<IndexOutOfRangeException>(() => PathHelper.Combine());
        Assert.Equal($"/data/{Application.ProductName}/", PathHelper.AppHotfixResPath);
        Assert.Equal(
            ["file:///C:/data/x", "file:///data/x", "http://host/x", null],
            new[] { @"C:\data\x", "/data/x", @"http://host\x", null }.Select(Utility.Path.GetRemotePath));
        Assert.Equal(
            ["-5B", "1024B", "1KB", "1024KB", "1MB", "8191PB"],
            new[] { -5, 1024, 1025, 1 << 20, 1025 << 10, long.MaxValue }.Select(Utility.File.GetBytesSize));
        Assert.Equal("Assets/Bundles/Sound/a.mp3", AssetPath.GetSoundPath("a"));
        Assert.Equal("Assets/Bundles/Sound/a.ogg", AssetPath.GetSoundPath("a.ogg"));
        Assert.Equal("Assets/Bundles/Config/a.b.bytes", AssetPath.GetConfigPath("a.b"));
        Assert.Equal("Assets/Bundles/UI/Main/Main", AssetPath.GetUIPackagePath("Main"));
        Assert.Equal("Assets/Bundles/Scene/a.scene", AssetPath.GetScenePath("a"));
    }

    [Fact]
    public void Only_a_real_url_reaches_the_host()
    {
        string[] urls = ["https://example.com/?a=1&b=$(x)", "myapp://a=1&b=2", "mailto:a@b.c,d@e.f"];
        string[] others = ["--help", "-a:b", "/bin/sh", "./a:b", @"C:\Windows\notepad.exe", "c:/x", " https://a", ""];

        Array.ForEach(urls, ApplicationHelper.OpenURL);

        Assert.All(others, text => Assert.Throws<ArgumentException>(() => ApplicationHelper.OpenURL(text)));
        Assert.Equal(urls, Host.OpenedUrls);
    }
}
