namespace Norvane.GlobalConfig.Runtime;

/// <summary>Where to make the other two version checks, and what else the service has to say at launch.</summary>
public class ResponseGlobalInfo
{
    public string? CheckAppVersionUrl { get; set; }

    public string? CheckResourceVersionUrl { get; set; }

    /// <summary>A JSON list of texts.</summary>
    public string? AOTCodeList { get; set; }

    public string? Content { get; set; }
}
