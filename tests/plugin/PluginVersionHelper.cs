namespace Norvane.TestPlugin;

/// <summary>Ships with the tests, which know it only by name: no code of theirs makes the runtime load this assembly.</summary>
public sealed class PluginVersionHelper : Runtime.Version.IVersionHelper
{
    public string GameVersion => "from the plug-in";
}
