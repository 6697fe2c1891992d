namespace Norvane.GlobalConfig.Runtime;

/// <summary>The current version of an asset package, and the parts of the path that it is served from.</summary>
public class ResponseGameAssetPackageVersion
{
    public string? Language { get; set; }

    public string? Version { get; set; }

    public string? AssetPackageName { get; set; }

    public string? Platform { get; set; }

    public string? RootPath { get; set; }

    public string? PackageName { get; set; }

    public string? AppVersion { get; set; }

    public string? Channel { get; set; }
}
