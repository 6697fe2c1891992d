using Norvane.Engine;

namespace Norvane.Runtime;

/// <summary>Gives the version of the installed application as the game's version.</summary>
public class DefaultVersionHelper : Version.IVersionHelper
{
    public string GameVersion => Application.Version;
}
