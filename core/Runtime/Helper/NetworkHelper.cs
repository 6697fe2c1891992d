using System.Net;
using Norvane.Engine;

namespace Norvane.Runtime;

/// <summary>Asks how this machine is connected.</summary>
public static class NetworkHelper
{
    /// <summary>Every address that this machine's own name resolves to.</summary>
    public static string[] GetAddressIPs() => Array.ConvertAll(Dns.GetHostAddresses(Dns.GetHostName()), address => address.ToString());

    public static bool IsReachable() => Application.Reachability != Reachability.None;

    /// <summary>True for any local network, so for a cable too.</summary>
    public static bool IsWifi() => Application.Reachability == Reachability.LocalNetwork;

    public static bool IsViaCarrierData() => Application.Reachability == Reachability.CarrierData;
}
