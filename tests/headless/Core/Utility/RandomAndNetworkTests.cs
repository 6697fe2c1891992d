/*
 * Covers seeded random numbers, unique ids, port probing, address selection and reachability. The
 * generators hold static state, so their test seeds them explicitly and compares sequences, while
 * the port test holds real loopback sockets open as it probes. Reachability is set on the test
 * host and read back through NetworkHelper.
 */
using System.Net;
using System.Net.Sockets;

namespace Norvane.Tests;

public class RandomAndNetworkTests : FrameworkTest
{
    [Fact]
    public void A_seed_repeats_its_sequence_and_the_two_generators_are_independent()
    {
        Utility.Random.SetSeed(5);
        RandomHelper.SetSeed(5);
        // The second round seeds and draws in the opposite order, so state shared by the
        // generators would change the results. NextUInt64 cast to long must give the same 64 bits
        // as NextInt64.
        var first = (Utility.Random.GetRandom(), Utility.Random.GetRandom(3, 900), RandomHelper.NextInt64());
        RandomHelper.SetSeed(5);
        Utility.Random.SetSeed(5);
        long again = (long)RandomHelper.NextUInt64();

        Assert.Equal(first, (Utility.Random.GetRandom(), Utility.Random.GetRandom(3, 900), again));
        Assert.All(Enumerable.Range(0, 1000).Select(_ => RandomHelper.Next()), fraction =>
        {
            Assert.InRange(fraction, 0, 0.99999f);
            // Fractions are multiples of 0.00001, which is why 0.99999 is the upper bound.
            Assert.Equal(MathF.Round(fraction * 100_000) / 100_000, fraction);
        });
    }

    [Fact]
    public void Ids_begin_at_the_seconds_since_2020_and_never_repeat()
    {
        const int SecondsSince2020 = 219_717_015;

        // Both methods return the first value after the start, so the int ids have a counter of
        // their own.
        Assert.Equal(
            (SecondsSince2020 + 1, SecondsSince2020 + 1),
            (Utility.IdGenerator.GetNextUniqueId(), Utility.IdGenerator.GetNextUniqueIntId()));
        Assert.Equal(50_000, ParallelEnumerable.Range(0, 50_000).Select(_ => Utility.IdGenerator.GetNextUniqueId()).Distinct().Count());
    }

    [Fact]
    public void Ports_in_use_are_skipped()
    {
        // Port 0 lets the system choose a free port, which then stays taken until the socket is
        // disposed at the end of the test.
        using var tcp = new TcpListener(IPAddress.Loopback, 0);
        using var udp = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        tcp.Start();
        int port = ((IPEndPoint)tcp.LocalEndpoint).Port;

        Assert.False(Utility.Net.PortIsAvailable(((IPEndPoint)udp.Client.LocalEndPoint!).Port));
        // The end of the range is exclusive, so the occupied port is the only candidate and the
        // result is -1.
        Assert.Equal(-1, Utility.Net.GetFirstAvailablePort(port, port + 1));
        Assert.InRange(Utility.Net.GetFirstAvailablePort(port), port + 1, 65534);
    }

    [Fact]
    public void Addresses_are_picked_by_family()
    {
        Assert.Equal(
            ("127.0.0.1", "", "::1"),
            (Utility.Net.GetHostIPv4("127.0.0.1"), Utility.Net.GetHostIPv4("::1"), Utility.Net.GetHostIPv6("::1")));
        Assert.Equal((AddressFamily.InterNetworkV6, "::1"), Utility.Net.GetIPv6Address("0::1"));
        // Despite its name, the method passes an IPv4 address through and reports its family.
        Assert.Equal((AddressFamily.InterNetwork, "10.0.0.1"), Utility.Net.GetIPv6Address("10.0.0.1"));
    }

    [Theory]
    [InlineData(Reachability.None, false, false, false)]
    [InlineData(Reachability.CarrierData, true, false, true)]
    [InlineData(Reachability.LocalNetwork, true, true, false)]
    public void Reachability_is_the_hosts(Reachability reachability, bool any, bool wifi, bool carrier)
    {
        Start();
        Host.Reachability = reachability;

        Assert.Equal((any, wifi, carrier), (NetworkHelper.IsReachable(), NetworkHelper.IsWifi(), NetworkHelper.IsViaCarrierData()));
    }
}
