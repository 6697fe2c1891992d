using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Norvane.Runtime;

public static partial class Utility
{
    /// <summary>Asks about ports and addresses. Lookups block, and their failures reach the caller.</summary>
    public static class Net
    {
        /// <summary>
        /// The lowest free port from <paramref name="startPort"/> up to, but not including, <paramref
        /// name="maxPort"/>; or -1.
        /// </summary>
        public static int GetFirstAvailablePort(int startPort = 667, int maxPort = 65535)
        {
            HashSet<int>? used = null;
            for (int port = startPort; port < maxPort; port++)
            {
                used ??= [.. PortIsUsed()];
                if (!used.Contains(port))
                    return port;
            }

            return -1;
        }

        public static bool PortIsAvailable(int port) => !PortIsUsed().Contains(port);

        /// <summary>The local ports of the TCP listeners, the UDP listeners and the TCP connections, with duplicates.</summary>
        public static List<int> PortIsUsed()
        {
            var properties = IPGlobalProperties.GetIPGlobalProperties();
            return
            [
                .. properties.GetActiveTcpListeners().Select(listener => listener.Port),
                .. properties.GetActiveUdpListeners().Select(listener => listener.Port),
                .. properties.GetActiveTcpConnections().Select(connection => connection.LocalEndPoint.Port),
            ];
        }

        /// <summary>The host's first IPv4 address, or the empty text.</summary>
        public static string GetHostIPv4(string domainName) => FirstOf(Dns.GetHostAddresses(domainName), AddressFamily.InterNetwork) ?? "";

        /// <summary>The host's first IPv6 address, or the empty text.</summary>
        public static string GetHostIPv6(string domainName) =>
            FirstOf(Dns.GetHostAddresses(domainName), AddressFamily.InterNetworkV6) ?? "";

        /// <summary>This machine's first IPv4 address, or the empty text.</summary>
        public static string GetIP() => GetHostIPv4(Dns.GetHostName());

        /// <summary>The address to connect to: the first IPv6 one, else the first IPv4 one, else the host as given.</summary>
        public static (AddressFamily Family, string Address) GetIPv6Address(string host)
        {
            IPAddress[] addresses = Dns.GetHostAddresses(host);
            return FirstOf(addresses, AddressFamily.InterNetworkV6) is { } address
                ? (AddressFamily.InterNetworkV6, address)
                : (AddressFamily.InterNetwork, FirstOf(addresses, AddressFamily.InterNetwork) ?? host);
        }

        private static string? FirstOf(IPAddress[] addresses, AddressFamily family) =>
            Array.Find(addresses, address => address.AddressFamily == family)?.ToString();
    }
}
