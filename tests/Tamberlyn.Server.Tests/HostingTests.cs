/*
 * Runs servers the way a host would and checks what holds between them: data outliving its
 * process, two copies sharing one address, a port taken by another program, and a limit set on the
 * command line. Tests that need a process of their own go through RunAndKill, the others start a
 * LocalServer beside the inherited Server or a plain listener. Address decides which server the
 * inherited request helpers talk to, so it is set before they are used.
 */
using System.Net;
using System.Net.Sockets;
using Tamberlyn.Tools.Online;

namespace Tamberlyn.Server.Tests;

public sealed class HostingTests : ServerTest
{
    [Fact]
    public void WhatWasAcknowledgedSurvivesAKill()
    {
        using var data = new TempFolder();
        RunAndKill(data.Path, () =>
        {
            Upload(MapId, MapText());
            Vote(MapId, 1, "voter");
            Get($"RoutesHandlerNew.php?submit&playerID=Ann&routeID={MapId}&time=12.5");
        });
        RunAndKill(data.Path, () =>
        {
            Assert.Equal($"{MapId}|Hill|A test|1|True|Ann\n1", Page(search: "Hill"));
            Assert.Equal("Ann\n12.5", Get($"RoutesHandlerNew.php?record&routeID={MapId}"));
        });
    }

    [Fact]
    public async Task ASecondCopySharesTheServerAndTakesOverWhenItGoes()
    {
        using var local = new LocalServer(new ServerOptions(Server.EndPoint, ProfileFolder) { LogError = Log.Error });
        var database = Path.Combine(ProfileFolder, "tamberlyn.db");
        Assert.Equal(Server.Address, await local.Address);
        // No database in this profile folder shows that the second copy is only using the first
        // one's server.
        Assert.False(File.Exists(database));

        Server.Stop();
        // The port has to answer as well, since the file alone would not show that the copy is
        // serving.
        AwaitOutside(() =>
            File.Exists(database) && Web.GetAsync(new Uri(Address, "status")).ContinueWith(t => !t.IsFaulted).Result);
    }

    [Fact]
    public async Task AnAddressHeldByAnotherProgramIsAvoided()
    {
        using var stranger = new TcpListener(IPAddress.Loopback, 0);
        stranger.Start();
        var taken = (IPEndPoint)stranger.LocalEndpoint;
        using var local = new LocalServer(new ServerOptions(taken, ProfileFolder) { StarterMaps = [], LogError = Log.Error });
        // LocalServer connects to the taken port to find out who is there, and the 404 tells it
        // that this is no server of its own.
        using var probe = await stranger.AcceptTcpClientAsync();
        await probe.GetStream().WriteAsync("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\n\r\n"u8.ToArray());

        Address = await local.Address;
        Assert.NotEqual(taken.Port, Address.Port);
        Assert.Equal("0", Page());
    }

    [Fact]
    public void TheHostSetsHowManyRoomConnectionsOneAddressMayHave()
    {
        using var data = new TempFolder();
        RunAndKill(
            data.Path,
            () =>
            {
                var endPoint = new IPEndPoint(IPAddress.Loopback, Address.Port);
                using var first = new BareClient(endPoint, "3.0");
                using var second = new BareClient(endPoint, "3.0");
                Assert.Throws<IOException>(() => new BareClient(endPoint, "3.0").Dispose());
                // A place given back is free again.
                first.Dispose();
                // The server learns of the closed connection in its own time, so a refusal is
                // tried again for up to ten seconds.
                Assert.True(SpinWait.SpinUntil(
                    () =>
                    {
                        try
                        {
                            new BareClient(endPoint, "3.0").Dispose();
                            return true;
                        }
                        catch (IOException)
                        {
                            return false;
                        }
                    },
                    TimeSpan.FromSeconds(10)));
            },
            "--peers-per-address",
            "2");
    }

    private void RunAndKill(string data, Action use, params string[] more)
    {
        using var server = new ServerProcess(data, more);
        Address = server.Address;
        use();
    }
}
