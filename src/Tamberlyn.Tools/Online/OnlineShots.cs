/*
 * Stages the online screens for screenshots, each method bringing the game to the state that its
 * shot shows. Server and opponents live in this process: LocalRoom runs the server, BareClients
 * fill the lobby list, and StandIns act as other players through the calls they send. Whatever a
 * client sends reaches the game only after a while, so methods wait with Outside.Await for the
 * visible effect before they return. A shot marked Continues builds on what the one before it
 * left, so the order of the list matters.
 */
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Online.Chat;
using Tamberlyn.Game.Online.Community;
using Tamberlyn.Game.Online.Flags;
using Tamberlyn.Game.Online.Lobby;
using Tamberlyn.Game.Online.Racing;
using Tamberlyn.Game.Online.Vehicles;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Shell.Stores;
using Tamberlyn.Game.Terrain;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Protocol.Rooms;
using Tamberlyn.Tools.Commands;
using Tamberlyn.Tools.Play;
using Tamberlyn.Tools.Shots;

namespace Tamberlyn.Tools.Online;

/// <summary>The online screen, and a room of each game.</summary>
public sealed class OnlineShots : IShots
{
    /// <summary>
    /// Set by RaceReady and used again by Result, two shots later, so Result can't be run without
    /// RaceReady before it.
    /// </summary>
    private StandIn opponent = null!;

    public IEnumerable<Shot> Shots =>
    [
        new("online/lobby", Lobby),
        new("online/lobby-races", _ => Visitor.Click("Trail race", "Red Mesa")) { Continues = true },
        new("online/lobby-maps", CommunityMaps) { Continues = true },
        new("online/room", FreeRoam),
        new("online/room-players", _ => Visitor.Click("Players tab", "Mute", "Map")) { Continues = true },
        new("online/flags", Flags),
        new("online/race-ready", RaceReady),
        new("online/race-countdown", Countdown) { Continues = true },
        new("online/race-result", Result) { Continues = true },
    ];

    private static void Lobby(Studio studio)
    {
        // The server has to be up and linked before the menu loads, as the lobby lists the rooms
        // of the linked server.
        LocalRoom room = LocalRoom.Serve();
        foreach ((string host, GameType type, int trail, int bet) in ((string, GameType, int, int)[])
            [("Rosa", GameType.FreeRoam, 0, 0), ("Ike", GameType.FreeRoam, 3, 0), ("Noor", GameType.TrailRace, 0, 500),
                ("Tam", GameType.TrailRace, 5, 0)])
        {
            // GetRoomOptions takes no arguments and reads the run state, so the request must be
            // filled in first, once for each room.
            new RoomRequest(type, Trails.trails[trail].MapName) { TrailID = trail, Bet = bet }.FillRunState();
            RoomOptions options = MultiplayerManager.GetRoomOptions();
            // One process describes all four rooms, so the host's name is put in by hand to tell
            // them apart.
            options.Properties[RoomKeys.HostPlayerName] = host;
            // The host's name is also the room's name. Passing options means join or create, so
            // two equal names would put the second client into the first one's room. Keep leaves
            // the connection open, and its room occupied, until the LocalRoom is destroyed.
            room.Keep(new BareClient(room.EndPoint, MultiplayerManager.ServerVersion)).Enter(host, options);
        }

        MenuReturn.Screen = RoomFinder.ScreenTitle;
        studio.Load(SceneNames.Menu);
        Outside.Await(() => RoomFinder.OpenRooms(GameType.FreeRoam).Any());
    }

    private static void CommunityMaps(Studio studio)
    {
        // Starts from the lobby left by the shots before, without loading a scene.
        Visitor.Click("Free roam", "Community map");
        Outside.Await(() => Stage.Find<MapElement>() is not null);
        // Password is clicked last so that the typed text goes to that field.
        Visitor.Click("Heron Lakes", "Choose", "Password");
        InputQueue.Type("mud");
        // The map's picture comes later than its list entry, so this waits until a sprite of 512
        // by 512 is on the stage.
        Outside.Await(() => Stage.FindAll<Picture>().Exists(picture => picture.Sprite?.Size == new Vector2(512)));
        studio.Run(0.2f);
    }

    private static void FreeRoam(Studio studio)
    {
        LocalRoom room = LocalRoom.Enter(new RoomRequest(GameType.FreeRoam, Trails.trails[0].MapName));
        Say(Admit(room, "Rosa", VehicleCatalogue.Get(1, 1), 3.5f, 6, -25), 0, "Stuck by the jetty, anyone got a winch?");
        Say(Admit(room, "Ike", VehicleCatalogue.Get(5, 0), -0.5f, 11, 60), 2, "On my way. Race you to the summit after!");
        Visitor.Click("Toggle chat");
        studio.Run(1);
    }

    private static void Flags(Studio studio)
    {
        // Enter returns once the player's vehicle stands in the map, which is why the flag points
        // and the car can be used straight away.
        LocalRoom room = LocalRoom.Enter(new RoomRequest(GameType.CaptureTheFlag, Trails.trails[3].MapName));
        Vector3 flag = CaptureTheFlagManager.Instance!.FlagPoints[2].Transform.Position;
        // With no rotation the car looks along Forward, so 16 units back from the flag puts the
        // flag straight ahead of it.
        PlayerVehicle.Car!.SetDown(flag + Vector3.Back * 16, Quaternion.Identity, customMap: false);
        StandIn rival = Admit(room, "Noor", VehicleCatalogue.Get(0, 2), 4, 13, -70);
        // The number sent is the index of the flag point: 2 is the one before the player's car, 0
        // the one that the wait below watches for red.
        rival.Call(VehicleCalls.FlagBlue.Name, fields => fields.Put(2));
        rival.Call(VehicleCalls.FlagRed.Name, fields => fields.Put(0));
        Outside.Await(() => CaptureTheFlagManager.Instance.FlagPoints[0].CurrentColor == Color.Red);
        studio.Run(2);
    }

    /// <summary>
    /// Places a companion relative to the player's vehicle: right and ahead in its own space, turn
    /// in degrees added to its heading. With 3.5, 6 and -25, and the player heading 90, the
    /// companion stands 3.5 to the right and 6 ahead, heading 65.
    /// </summary>
    private static StandIn Admit(LocalRoom room, string name, VehicleEntry vehicle, float right, float ahead, float turn)
    {
        Transform own = PlayerVehicle.Transform!;
        Vector3 point = own.PointToWorld(new Vector3(right, 0, ahead));
        // The offset follows the tilt of the player's vehicle, so on a slope its height would be
        // off the ground; the terrain's height replaces it.
        point = point.WithY(SurfaceManager.Instance!.BaseTerrain!.HeightAt(point));
        StandIn player = room.Admit(name, vehicle, point);
        // Admit takes a position but no heading, so the turn has to be given by a move.
        player.Move(point, Quaternion.Euler(0, own.EulerAngles.Y + turn, 0));
        player.Call(VehicleCalls.Chat, ChatLines.Joined(name));
        return player;
    }

    private static void Say(StandIn player, int color, string text)
    {
        // The color is an index into ChatLines.Colors. The wait looks for the text anywhere in the
        // chat, so a line that is already there would end it at once.
        player.Call(VehicleCalls.Chat, ChatLines.Line(ChatLines.Colors[color], "", text));
        Outside.Await(() => ChatBox.Instance!.ChatText.Text.Contains(text));
    }

    private void RaceReady(Studio studio)
    {
        // Credited before entering, because the race is for a bet of 500.
        GameState.AddCurrency(2000, Currency.Money);
        LocalRoom room = LocalRoom.Enter(new RoomRequest(GameType.TrailRace, Trails.trails[0].MapName) { Bet = 500 });
        studio.Run(2);
        // Level with the player, 5.2 to the right and facing the same way, as on a starting line.
        opponent = Admit(room, "Tam", VehicleCatalogue.Get(0, 3), 5.2f, 0, 0);
        opponent.Call(VehicleCalls.RacerLoaded, "Tam");
        opponent.Call(VehicleCalls.RacerReady.Name);
        Outside.Await(() => TrailRaceManager.Instance!.OtherPlayerReady);
        studio.Run(1.5f);
    }

    private static void Countdown(Studio studio)
    {
        // Needs both cars ready: the opponent reported so in RaceReady, and this click does it for
        // the player.
        Visitor.Click("ReadyToRace");
        studio.Run(1.3f);
    }

    private void Result(Studio studio)
    {
        studio.Run(2);
        // The opponent never drives the route; its finish is only reported, with 41.27 as its
        // time. The value must stay a float, since the type of the argument chooses what Put
        // writes.
        opponent.Call(VehicleCalls.RacerFinished.Name, fields => fields.Put(41.27f));
        Outside.Await(() => TrailRaceManager.Instance!.OpponentFinished);
        studio.Run(31);
        opponent.Call(VehicleCalls.RestartOffered.Name);
        Outside.Await(() => CarUIControl.Instance!.RestartOfferingWindow.Active);
    }
}
