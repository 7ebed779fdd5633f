using System.Net;
using Tamberlyn.Game.Services;
using Tamberlyn.Server;
using Tamberlyn.Server.Maps;
using Tamberlyn.Server.Rooms;

namespace Tamberlyn.Testing;

/// <summary>
/// A real server on a free port with an empty data folder, which the game in this process uses. Make it inside an
/// <see cref="EngineTest"/>, and call <see cref="Use"/> again after a restart of the game.
/// </summary>
public sealed class TestServer : IDisposable
{
    private readonly TempFolder data = new();
    private readonly ServerOptions options;
    private GameServer? server;

    /// <param name="maps">What it holds at first; see <see cref="StarterMap.Shipped"/> for the real ones.</param>
    public TestServer(params IEnumerable<StarterMap> maps)
        : this(new RoomLimits { PeersPerAddress = 100 }, maps)
    {
    }

    /// <param name="rooms">What the room service allows; a test's clients all come from one address.</param>
    public TestServer(RoomLimits rooms, params IEnumerable<StarterMap> maps)
    {
        options = new ServerOptions(ServerOptions.AnyFreePort, data.Path)
        {
            StarterMaps = maps,
            Rooms = rooms,
            LogError = Log.Error,
        };
        server = GameServer.Start(options);
        Address = server.Address;
        Use();
    }

    public Uri Address { get; }

    public IPEndPoint EndPoint => new(IPAddress.Loopback, Address.Port);

    public string DataFolder => data.Path;

    public ReportStore Reports => server!.Reports;

    /// <summary>The most that the rooms have held for their clients at once, in bytes.</summary>
    public long RoomBytesPeak => server!.RoomBytesPeak;

    public void Use() => ServerLink.Use(Address);

    public void Stop()
    {
        server?.Dispose();
        server = null;
    }

    /// <summary>Comes back at the same address with the same data.</summary>
    public void Resume() => server ??= GameServer.Start(options with { EndPoint = EndPoint });

    public void Dispose()
    {
        Stop();
        data.Dispose();
    }
}
