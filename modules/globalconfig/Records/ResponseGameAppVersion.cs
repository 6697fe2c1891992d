namespace Norvane.GlobalConfig.Runtime;

/// <summary>Whether there is a newer application, and where to get it.</summary>
public class ResponseGameAppVersion
{
    /// <summary>Whether the upgrade is compulsory.</summary>
    public bool IsForce { get; set; }

    public string? AppDownloadUrl { get; set; }

    public bool IsUpgrade { get; set; }

    public string? UpdateAnnouncement { get; set; }
}
