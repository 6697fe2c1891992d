namespace Norvane.Engine;

/// <summary>The way by which the device can reach the internet.</summary>
public enum Reachability
{
    None,

    /// <summary>A mobile carrier's data network.</summary>
    CarrierData,

    /// <summary>Wi-Fi or a cable.</summary>
    LocalNetwork,
}
