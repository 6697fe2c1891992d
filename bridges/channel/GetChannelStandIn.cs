using Norvane.Engine;
using Norvane.GetChannel.Runtime;

[assembly: JavaStandIn(DravikGetChannel.JavaClassName, typeof(GetChannelStandIn))]

namespace Norvane.GetChannel.Runtime;

/// <summary>Answers for the Java class from the <c>key=value</c> lines of the packaged file "channel.txt".</summary>
internal static class GetChannelStandIn
{
    public static string? GetChannel(string key)
    {
        string path = Path.Combine(Application.PackagedAssetsFolder, "channel.txt");
        if (!File.Exists(path))
            return null;

        return File.ReadLines(path)
            .Select(line => line.Split('=', 2, StringSplitOptions.TrimEntries))
            .FirstOrDefault(pair => pair.Length == 2 && pair[0] == key)?[1];
    }
}
