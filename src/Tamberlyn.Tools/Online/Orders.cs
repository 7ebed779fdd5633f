/*
 * Turns lines of text into actions on the running game, for ClientCommand, which calls Obey
 * between frames and then answers with a ClientState. The first word picks a handler from a table,
 * and the rest of the line is its argument. Handlers act on the game's global state, so many need
 * a certain scene or vehicle to be there already. Pace, Errors and Watch are what the command loop
 * and ClientState read back.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Content.Screens.Online;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Online.Lobby;
using Tamberlyn.Game.Online.Racing;
using Tamberlyn.Game.Play.Towing;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Shell.Stores;
using Tamberlyn.Game.Terrain;
using Tamberlyn.Game.Terrain.Weather;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Tools.Commands;
using Tamberlyn.Tools.Driving;
using Tamberlyn.Tools.Play;
using Tamberlyn.Tools.Roam;

namespace Tamberlyn.Tools.Online;

/// <summary>What the <c>client</c> command can be told: a word, and after a space whatever that word needs.</summary>
public sealed class Orders
{
    private readonly Dictionary<string, Action<string>> verbs;
    /// <summary>
    /// Engaged by the race order and destroyed by the next drive order.
    /// </summary>
    private Autopilot? pilot;

    public Orders()
    {
        Log.Written += (level, message) =>
        {
            if (level == LogLevel.Error)
            {
                Errors.Enqueue(message);
            }
        };
        // The state order does nothing, since every obeyed line is answered with the state anyway.
        // After "pace 2" ClientCommand allots half of Time.RealDelta on the wall clock to each
        // frame.
        verbs = new()
        {
            ["state"] = _ => { },
            ["pace"] = times => Pace = Read(times)[0],

            // The profile.
            ["name"] = GameState.UseName,
            ["money"] = amount => GameState.SaveStatsData(new StatsData { Money = (int)Read(amount)[0] }),
            ["paint"] = rgb => Paint(Read(rgb)),

            // What a player does.
            ["menu"] = _ => MenuReturn.Go(screen: RoomFinder.ScreenTitle),
            ["lobby"] = _ => Ui.Screen("Lobby", OnlineScreen.Build(() => { })).Object.Spawn(),
            ["click"] = name => Visitor.Click(name),
            ["type"] = InputQueue.Type,
            ["key"] = key => InputQueue.TapKey(Enum.Parse<KeyCode>(key)),
            ["drive"] = pedalAndSteering => Drive(Read(pedalAndSteering)),
            ["hold"] = VirtualInput.Press,
            ["race"] = _ => pilot = Autopilot.Engage(RacePilot.Along(TrailRaceManager.Instance!.currentRoute!)),

            // Short cuts.
            ["place"] = placeAndHeading => Place(Read(placeAndHeading)),
            ["hitch"] = _ => Stage.FindAll<TrailerController>().First(trailer => trailer.loadedVehicle is null).Attach(),
            ["rain"] = _ => WeatherController.Instance!.ChangeWeatherImmediately(true),
            ["watch"] = _ => Watch = Stage.Current.Add(new MotionWatch()),
        };
    }

    /// <summary>Game seconds to a second of the wall clock.</summary>
    public float Pace { get; private set; } = 1;

    /// <summary>
    /// ClientState.Capture copies the queue without emptying it, so each answer repeats the earlier
    /// errors. Being concurrent, it can be added to while it is copied.
    /// </summary>
    public ConcurrentQueue<string> Errors { get; } = [];

    /// <summary>
    /// Null until a watch order is given, and ClientState then reports a jolt of 0.
    /// </summary>
    public MotionWatch? Watch { get => field.OrNull(); private set; }

    public void Obey(string line)
    {
        // Split only at the first space, so that names and texts keep theirs: "click Trail race"
        // gives "click" and "Trail race".
        string[] words = line.Split(' ', 2);
        // An unknown word throws, with the list of known ones, before anything is changed.
        Action<string> verb = verbs.GetValueOrDefault(words[0])
            ?? throw new UsageException($"The orders are: {string.Join(", ", verbs.Keys)}.");
        verb(words.ElementAtOrDefault(1) ?? "");
    }

    /// <summary>
    /// The invariant culture makes "0.5" read the same under any regional settings. Numbers must be
    /// parted by single spaces, as two in a row leave an empty word that fails to parse.
    /// </summary>
    private static float[] Read(string numbers) =>
        [.. numbers.Split(' ').Select(word => float.Parse(word, CultureInfo.InvariantCulture))];

    /// <summary>
    /// Changes the saved vehicle, not one in play: a temporary one is spawned, coloured, saved and
    /// destroyed. The colour must be set before the save, and the save must come before the
    /// destruction.
    /// </summary>
    private static void Paint(float[] rgb)
    {
        SceneObject vehicle = VehicleSpawner.SpawnUnmerged(VehicleSpawner.Chosen, Vector3.Zero, Quaternion.Identity);
        vehicle.Require<BodyPartsSwitcher>().BodyColor = new Color(rgb[0], rgb[1], rgb[2]);
        vehicle.Require<VehicleDataManager>().SaveVehicleData();
        vehicle.DestroyNow();
    }

    /// <summary>
    /// Takes x, z and a heading in degrees. "place 10 20 90" sets the car down at x 10, z 20,
    /// turned by 90, at the terrain's height there.
    /// </summary>
    private static void Place(float[] pose)
    {
        var point = new Vector3(pose[0], 0, pose[1]);
        float ground = SurfaceManager.Instance!.BaseTerrain!.HeightAt(point);
        PlayerVehicle.Car!.SetDown(point.WithY(ground), Quaternion.Euler(0, pose[2], 0), customMap: false);
    }

    private void Drive(float[] input)
    {
        // The autopilot goes first, so that it can't override the pedal and steering set here. The
        // field keeps its reference afterwards, so OrNull also covers a second drive order.
        pilot.OrNull()?.Object.DestroyNow();
        VirtualInput.SetAxis(DriveControls.Pedal, input[0]);
        Controls.Steer(input[1]);
    }
}
