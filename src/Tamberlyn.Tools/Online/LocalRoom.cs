using System.Net;
using Tamberlyn.Content.Scenes;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Online.Lobby;
using Tamberlyn.Game.Services;
using Tamberlyn.Protocol.Rooms;
using Tamberlyn.Server;
using Tamberlyn.Server.Maps;
using Tamberlyn.Server.Rooms;
using Tamberlyn.Tools.Benchmarks.Floods;
using Tamberlyn.Tools.Commands;

namespace Tamberlyn.Tools.Online;

/// <summary>
/// A server of its own for the game in this process, and <see cref="StandIn"/>s for company. It lasts until the engine's run
/// ends.
/// </summary>
public sealed class LocalRoom : Component
{
    private const int CompanyBlock = 200;

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("tamberlyn-");
    private readonly List<IDisposable> company = [];
    private readonly GameServer server;
    private int households;

    private LocalRoom(RoomLimits rooms) => server = GameServer.Start(new ServerOptions(ServerOptions.AnyFreePort, data.FullName)
    {
        StarterMaps = StarterMap.Shipped(),
        Rooms = rooms,
        LogError = Log.Error,
    });

    public IPEndPoint EndPoint => new(IPAddress.Loopback, server.Address.Port);

    public static LocalRoom Serve(RoomLimits? rooms = null)
    {
        RunManagers.SpawnIfAbsent();
        LocalRoom room = Stage.Current.Add(new LocalRoom(rooms ?? new RoomLimits()));
        room.Object.KeepAcrossScenes();
        ServerLink.Use(room.server.Address);
        return room;
    }

    /// <summary>Returns when the player's vehicle stands in the room's map.</summary>
    public static LocalRoom Enter(RoomRequest request)
    {
        LocalRoom room = Serve();
        request.FillRunState();
        MultiplayerManager.Connect();
        Outside.Await(() => MultiplayerManager.IsTotallyReady);
        GameLoop.RunSeconds(0.5f);
        return room;
    }

    public StandIn Admit(string name, VehicleEntry vehicle, Vector3 position, Team team = Team.None) =>
        Keep(new StandIn(EndPoint, name, vehicle, position, team, Household()));

    /// <summary>
    /// An address of its own for each companion, as another player's game has: a public game's room takes only two places
    /// of one address.
    /// </summary>
    public IPAddress? Household() => RoomAddresses.From(EndPoint, CompanyBlock, households++);

    /// <summary>Has a client closed with the server.</summary>
    public T Keep<T>(T client)
        where T : IDisposable
    {
        company.Add(client);
        return client;
    }

    protected override void OnDestroy()
    {
        company.ForEach(client => client.Dispose());
        server.Dispose();
        data.Delete(recursive: true);
    }
}
