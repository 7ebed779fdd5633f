/*
 * Creates the objects that draw tire tracks and feeds them one wheel at a time.
 * InitializeTireFxData builds one TireFxData per wheel and the renderers that suit the map's
 * surfaces, and has to run again when the vehicle or its wheel count changes. ProcessWheels then
 * stores each wheel's surface and, through MarksFor, its renderer in that data. UpdateTireMarks
 * reads both and lays the next mark once enough time has passed.
 */
using CustomVP;
using Tamberlyn.Game.Terrain.Tracks;
using Tamberlyn.Game.Vehicle;
using static Tamberlyn.Game.Terrain.SurfaceMaterial;

namespace Tamberlyn.Game.Terrain;

// What the wheels leave behind: flat marks, and raised tracks in snow.
public sealed partial class SurfaceManager
{
    private const float SkidMarkSlip = 0.5f;

    // Metres for each unit of an axle's wheel width.
    private const float MarkWidth = 0.3f;
    private const float SnowTrackWidth = 0.4f;

    // Metres per mile an hour by which a mark is laid ahead, so that the strip keeps up with the tire.
    private const float MarkLead = 0.01f;

    /// <summary>Seconds between the marks of a strip.</summary>
    public float tireMarksUpdateInterval = 0.02f;

    /// <summary>
    /// Shared by all wheels; the lastMarksIndex in a wheel's own data keeps its strip apart from
    /// the others.
    /// </summary>
    private readonly Dictionary<TireTracks, TireMarksRenderer> marksRenderers = [];

    /// <summary>
    /// In wheel order, so a wheel's ID is its index. Stays empty for a tracked vehicle or a map
    /// without snow tracks.
    /// </summary>
    public List<VolumetricTireTrackRenderer> SnowTracksRenderers { get; } = [];

    /// <summary>Starts over for the player's vehicle; the marks of the one before vanish.</summary>
    public void InitializeTireFxData()
    {
        foreach (var old in marksRenderers.Values.Concat<Component>(SnowTracksRenderers))
        {
            old.Object.Destroy();
        }

        marksRenderers.Clear();
        SnowTracksRenderers.Clear();
        lastCarController = PlayerVehicle.Car;
        m_fxData = [.. Enumerable.Range(0, lastCarController?.WheelsCount ?? 0).Select(_ => new TireFxData())];
        foreach (var kind in surfaceMaterials.Select(surface => surface.tireTracks).Distinct())
        {
            if (kind is not (TireTracks.None or TireTracks.SnowTrack))
            {
                marksRenderers[kind] = Place(kind).Require<TireMarksRenderer>();
            }
            else if (kind == TireTracks.SnowTrack && PlayerVehicle.Tank is null)
            {
                foreach (var wheel in lastCarController?.wheels ?? [])
                {
                    SnowTracksRenderers.Add(Place(kind).Require<VolumetricTireTrackRenderer>());
                    SnowTracksRenderers[^1].wheelCollider = wheel.wc;
                }
            }
        }

        static SceneObject Place(TireTracks kind) => Resources.Require<Template>($"TireTracks/{kind}").Spawn();
    }

    public void UpdateTireMarks(int WheelID)
    {
        if (PlayerVehicle.Car is not { } car)
        {
            return;
        }

        // The fresh data holds no surfaces until ProcessWheels has run, so nothing is laid this
        // time.
        if (WheelID >= m_fxData.Length)
        {
            InitializeTireFxData();
            return;
        }

        var fx = m_fxData[WheelID];
        if (WheelID < SnowTracksRenderers.Count)
        {
            SnowTracksRenderers[WheelID].RenderTrack = fx.surfaceMaterial?.tireTracks == TireTracks.SnowTrack;
            SnowTracksRenderers[WheelID].TireWidth = SnowTrackWidth * WheelsWidth(front: WheelID < car.WheelsCount / 2);
        }

        // Losing contact drops the strip's index, so a landing wheel starts a new strip at once
        // instead of bridging the gap.
        if (car.ContactWheel(WheelID) is not { grounded: true } wheel)
        {
            (fx.lastMarksIndex, fx.marksDelta) = (TireMarksRenderer.NoMark, 0);
        }
        else if (fx.lastMarksIndex != TireMarksRenderer.NoMark && fx.marksDelta < tireMarksUpdateInterval)
        {
            fx.marksDelta += Time.Delta;
        }
        else
        {
            LayMark(fx, wheel, car.Speed, MarkWidth * WheelsWidth(front: WheelID <= 1 || car.WheelsCount <= 3));
        }
    }

    private static float WheelsWidth(bool front) => PlayerVehicle.Suspension is { } axles
        ? (front ? axles.FrontWheelsControls : axles.RearWheelsControls).WheelsWidth.FloatValue
        : 1;

    private static void LayMark(TireFxData fx, SprungWheel wheel, float speed, float width)
    {
        // Zero means that no wait was counted, as on the first mark after a landing; one frame's
        // time takes its place.
        float waited = fx.marksDelta == 0 ? Time.Delta : fx.marksDelta;
        fx.marksDelta = 0;
        // An index belongs to the renderer that gave it, so a change of renderer starts a new
        // strip.
        if (fx.marksRenderer != fx.lastRenderer)
        {
            (fx.lastRenderer, fx.lastMarksIndex) = (fx.marksRenderer, TireMarksRenderer.NoMark);
        }

        if (fx.marksRenderer is { } marks)
        {
            var position = wheel.realHitPoint + wheel.Transform.Forward * (MarkLead * speed + waited);
            fx.lastMarksIndex = marks.AddMark(position, wheel.hitNormal, width, fx.lastMarksIndex);
        }
    }

    /// <summary>
    /// Skid marks need a slip above 0.5, while other kinds are laid at any slip. TireTracks.None
    /// and SnowTrack have no entry in the dictionary and give null.
    /// </summary>
    private TireMarksRenderer? MarksFor(SurfaceMaterial? surface, WheelComponent wheel) =>
        surface is null || (surface.tireTracks == TireTracks.SkidMark && wheel.CommonSlip <= SkidMarkSlip)
            ? null
            : marksRenderers.GetValueOrDefault(surface.tireTracks);
}
