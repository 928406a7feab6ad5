/*
 * Connects over plain TCP to the inherited Host and to a second server started as open, and
 * expects the loopback address to accept and every outward address to fail. On a machine without
 * outward addresses only the loopback half is checked.
 */
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Wendra.Tests.Server.Safety;

/// <summary>The server is reached from this machine only, whether or not it is opened to other installations.</summary>
public sealed class ListenerTests : ServerTest
{
    [Fact]
    public async Task Only_the_loopback_address_answers_for_a_private_server_and_an_opened_one()
    {
        var folder = Directory.CreateTempSubdirectory("wendra-listen-").FullName;
        try
        {
            // Declared inside the try, so the server is disposed before the finally block deletes
            // the folder it was started on.
            await using var open = await LocalServerHost.StartAsync(folder, Clock, access: new(Open: true));
            foreach (var port in (int[])[Host.BaseAddress.Port, open.BaseAddress.Port])
            {
                // Shows that the port is listening, so a failure below is due to the address.
                using (var local = new TcpClient())
                    await local.ConnectAsync(IPAddress.Loopback, port);
                foreach (var address in OutwardAddresses())
                {
                    // The socket takes the address's own family, as an IPv4 socket cannot connect
                    // to an IPv6 address.
                    using var outside = new TcpClient(address.AddressFamily);
                    await Assert.ThrowsAsync<SocketException>(async () => await outside.ConnectAsync(address, port));
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The addresses by which other machines could reach this one.</summary>
    private static IEnumerable<IPAddress> OutwardAddresses() => NetworkInterface.GetAllNetworkInterfaces()
        .Where(card => card.OperationalStatus == OperationalStatus.Up)
        .SelectMany(card => card.GetIPProperties().UnicastAddresses)
        .Select(unicast => unicast.Address)
        .Where(address => !IPAddress.IsLoopback(address) && !address.IsIPv6LinkLocal);
}
