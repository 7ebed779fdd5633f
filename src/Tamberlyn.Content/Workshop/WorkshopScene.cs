/*
 * Registers a builder under the workshop's scene name, which puts together the light, floor,
 * rooms, camera, screen and music. The service bay starts as the room on show; the dyno and test
 * rooms are built along with it but left inactive. The screen comes after them because it takes
 * the bay, the camera and both other rooms.
 */
using Tamberlyn.Content.Screens.Workshop;
using Tamberlyn.Content.Sounds;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Workshop;

namespace Tamberlyn.Content.Workshop;

/// <summary>The workshop for the chosen vehicle. Its three rooms stand in the same place, and one is shown at a time.</summary>
public static class WorkshopScene
{
    /// <summary>
    /// Scales the player's own music volume: a setting of 0.8 plays at 0.28 here.
    /// </summary>
    private const float MusicShare = 0.35f;

    public static void Register() => Stage.Register(SceneNames.Workshop, Build);

    private static void Build(Scene scene)
    {
        Illuminate(scene);
        // A box 2 thick with its middle at y = -1 has its top at y = 0, level with the drawn
        // tiles. It belongs to the scene and not to a room, so it does not go when a room is made
        // inactive.
        scene.Create("Floor", Vector3.Down).Add(
            new BoxCollider { Size = new(2 * Hall.HalfSize, 2, 2 * Hall.HalfSize), Material = PhysicsMaterial.Concrete });
        WorkshopBay bay = scene.Add(ServiceBay.Build()).Add(new WorkshopBay());
        (DynoRoom dyno, TestRoom testRoom) = (new DynoRoom(), new TestRoom());
        scene.Add(dyno.Object).Active = scene.Add(testRoom.Object).Active = false;
        scene.Add(new WorkshopScreen(bay, AddCamera(scene), dyno, testRoom).Build().Object);
        scene.Add(SoundTemplates.Source(Music.Menu, playOnEnable: true)).Volume =
            MusicShare * SettingsStore.GetFloat("MusicVolume");
    }

    private static void Illuminate(Scene scene)
    {
        scene.Create("Skylight", eulerAngles: new(68, 118, 0))
            .Add(new Light { Color = new(1, 0.95f, 0.86f), Intensity = 1.15f, ShadowReach = 0.28f });
        scene.Add(new Atmosphere
        {
            Sky = null,
            AmbientSky = new(0.56f, 0.6f, 0.67f),
            AmbientGround = new(0.58f, 0.55f, 0.52f),
            FogColor = Color.Hex(0x39434A),
            FogStart = 9,
            FogEnd = 60,
        });
    }

    private static WorkshopCamera AddCamera(Scene scene)
    {
        SceneObject eye = scene.Create("Camera");
        eye.Add(new Camera { FieldOfView = 46, FarClip = 80 });
        eye.Add(new ColorGrading());
        eye.Add(new Listener());

        // A work lamp, or the rigs would be lost in the vehicle's shadow.
        eye.Add(new Light { Kind = LightKind.Point, Color = Color.White, Intensity = 0.45f, Range = 11 });
        return eye.Add(new WorkshopCamera { Room = Hall.CameraRoom });
    }
}
