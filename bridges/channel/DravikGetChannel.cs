using Norvane.Engine;

namespace Norvane.GetChannel.Runtime;

/// <summary>Asks the application package through which channel it was installed.</summary>
public class DravikGetChannel
{
    internal const string JavaClassName = "com.tessvale.getchannel.MainActivity";

    /// <summary>The package's value for the key, or null if it has none.</summary>
    public static string? GetChannelName(string channelKey = "channel")
    {
        using var javaClass = new JavaClassHandle(JavaClassName);
        return javaClass.CallStatic<string>("GetChannel", channelKey);
    }
}
