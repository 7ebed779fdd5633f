/*
 * Takes one photograph of a vehicle when the component starts. If a photographer is present, a
 * routine builds a podium and the vehicle far above the map, waits briefly, aims a temporary
 * camera and passes the captured sprite to the callback. Podium, vehicle and camera share one
 * bearing taken from the sun, and the set clears itself away on a timer.
 */
using CustomVP;
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Content.Screens.Missions;

/// <summary>When first shown, stands a vehicle on a podium high above the map and hands on its photograph.</summary>
internal sealed class VehiclePortrait(VehicleEntry entry, Vector2 size, Action<Sprite> taken) : Component
{
    private const float SettlingSeconds = 0.15f;
    private const float FieldOfView = 22f;

    /// <summary>Degrees by which the sun stands beside the camera, and the vehicle's nose is turned from it.</summary>
    private const float SunAside = 25f;
    /// <summary>
    /// Added to a half turn from the camera's bearing. With the sun at 0 the camera looks along 25
    /// and the vehicle stands at 25 + 180 + 55 = 260 degrees.
    /// </summary>
    private const float NoseAside = 55f;

    private static readonly Vector3 Place = new(0f, 1500f, 0f);

    private static readonly Prop Podium = new(nameof(Podium), sketch => sketch.Block(new(0, -0.5f, 0), new(10, 1, 10))
        .Paint(Paints.Concrete).Lathe(
            Outline.Of((4.2f, -3f), (4.2f, -0.1f), (4.1f, 0f), (3.9f, 0f)),
            40,
            panel: (ring, _) => ring > 0 ? Paints.Orange : Paints.Slate));

    protected override void OnStart()
    {
        // Without a photographer nothing is spawned and the callback is not called.
        if (Display.Photographer is not null)
        {
            StartRoutine(Photograph());
        }
    }

    private IEnumerable<Wait> Photograph()
    {
        float bearing = (Light.Sun?.Transform.EulerAngles.Y ?? 0f) + SunAside;
        SceneObject podium = Podium.Build();
        podium.Transform.Position = Place;
        // The set lives for 0.3 seconds, twice the wait before the picture, so it is still
        // standing when the camera captures it.
        podium.Spawn().Destroy(2f * SettlingSeconds);
        // The car and its engine are switched off at once, so the vehicle only settles on the
        // podium.
        SceneObject vehicle = VehicleSpawner.Spawn(entry, Place, Quaternion.Euler(0f, bearing + 180f + NoseAside, 0f), parked =>
            parked.Require<CarController>().vehicleIsActive = parked.Require<EngineController>().Enabled = false);
        vehicle.Destroy(2f * SettlingSeconds);
        yield return Wait.Seconds(SettlingSeconds);

        // The distance follows the vehicle's own size, so large and small ones fill the picture
        // alike.
        float reach = vehicle.Require<CarController>().SideDistance * 1.22f;
        Camera camera = podium.CreateChild("Camera").Add(new Camera { Priority = int.MinValue, FieldOfView = FieldOfView });
        camera.Object.Add(new ColorGrading());
        Quaternion view = Quaternion.Euler(7f, bearing, 0f);
        // Steps back from the podium along the view direction, after raising the aim a little
        // above the ground.
        camera.Transform.SetPose(Place + Vector3.Up * reach * 0.16f - view * Vector3.Forward * reach * 1.45f, view);
        taken(camera.Capture((int)size.X * 2, (int)size.Y * 2));
        camera.Enabled = false;
    }
}
