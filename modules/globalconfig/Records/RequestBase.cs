namespace Norvane.GlobalConfig.Runtime;

/// <summary>What every version check tells the web service about the client.</summary>
public abstract class RequestBase
{
    public string? Language { get; set; }

    public string? AppVersion { get; set; }

    public string? Platform { get; set; }

    public string? PackageName { get; set; }

    public string? Channel { get; set; }

    public string? SubChannel { get; set; }
}
