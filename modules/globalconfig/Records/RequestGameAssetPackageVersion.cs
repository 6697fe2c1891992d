namespace Norvane.GlobalConfig.Runtime;

/// <summary>Asks for a <see cref="ResponseGameAssetPackageVersion"/>.</summary>
public class RequestGameAssetPackageVersion : RequestBase
{
    public string? AssetPackageName { get; set; }
}
