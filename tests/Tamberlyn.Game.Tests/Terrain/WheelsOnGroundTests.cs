/*
 * Drives bare vehicles over painted ground and checks what the wheels do to the surface and what
 * the surface does to them. Start replaces the player's vehicle with a new one near z = 8, and
 * DriveTo steers it along +Z until it passes a given z. Tests paint and create mud before driving,
 * then read Manager, PlayerVehicle and the track meshes, the last through Faces.
 */
using CustomVP;
using Tamberlyn.Content.Art.Ground;
using Tamberlyn.Content.Vehicles.Handling;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Terrain;
using Tamberlyn.Game.Terrain.Mud;
using Tamberlyn.Game.Terrain.Tracks;
using Tamberlyn.Game.Tests.Vehicle;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Tools.Driving;

namespace Tamberlyn.Game.Tests.Terrain;

public sealed class WheelsOnGroundTests : GroundTest
{
    /// <summary>
    /// The terrain's centre line, where the two paints meet in the test of separate wheels.
    /// </summary>
    private const float Middle = 64;
    private const float HalfTrack = 0.85f;

    /// <summary>
    /// Sinking and drag apply at both qualities; ruts and dirt appear only at the higher one.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(1, false)]
    public void ATruckSinksIntoMudAndAtGoodQualityRutsItAndGetsDirty(int quality, bool effects)
    {
        Display.Quality = quality;
        Paint(GroundLayers.Mud, 56, 20, 16, 24);
        Manager.CreateMudTerrains(
            [new MudStamp { stampPosition = new(60, 0, 30), stampSize = 20, mudDepth = 0.2f, mudViscosity = 0.7f }]);
        var car = Start(BareChassis.Truck());

        DriveTo(car, 36);
        Assert.InRange(car.Transform.Position.Y, -0.8f, -0.25f);
        RunUntil(() => PlayerVehicle.Body!.Drag == 0.7f, maxSeconds: 0.5f);
        Assert.Equal(0.8f, Manager.GetTireFriction(0, 0));
        Assert.Equal(1, Manager.GetTireFriction(5, 0));
        Assert.Equal(effects, PlayerVehicle.Parts is { Dirtiness: > 0.1f, MudWetness: > 0 });
        var surface = Manager.MudTerrains[0].terrain;
        // Samples a line across the track every 0.1 m from x = 61. Adding 0.03 cancels the mud's
        // offset below the ground, so untouched mud reads 0, ruts fall to -0.2 and the ridges
        // beside them rise.
        float[] across =
            [.. Enumerable.Range(-30, 60).Select(i => surface.HeightAt(new Vector3(Middle + i / 10f, 0, 26)) + 0.03f)];
        Assert.Equal(effects ? -0.2f : 0, across.Min(), 0.01);
        Assert.Equal(effects, across.Max() > 0.03f);

        // The mud ends at z = 44, so by 55 the drag must be gone.
        DriveTo(car, 55);
        Assert.Equal(0, PlayerVehicle.Body!.Drag);
    }

    [Fact]
    public void WaterWashesTheBodyAndDampsTheSoundWithoutTouchingTheVolume()
    {
        var pond = new Mesh { Positions = [new(-9, 0, -9), new(-9, 0, 9), new(9, 0, 9)], Triangles = [0, 1, 2] };
        // The water lies at 0.3 and the camera at 0.1, so the view starts submerged and comes out
        // when lifted by 1.
        Spawn(new MeshRenderer { Mesh = pond, Material = Waters.Clear }, new Vector3(Middle, 0.3f, 25));
        var camera = Spawn(new Camera(), new Vector3(Middle, 0.1f, 25));
        var car = Start(BareChassis.Truck());
        PlayerVehicle.Parts!.Dirtiness = 1;

        DriveTo(car, 30);
        Assert.True(Manager.IsCarInWater());
        Assert.InRange(PlayerVehicle.Parts.Dirtiness, 0, 0.2f);
        Assert.False(Manager.RippleParticles.Particles.IsEmpty);
        Assert.Equal(0.1f, Listener.Damping);
        Assert.True(camera.Get<BlurEffect>() is { Enabled: true, Size: > 9 });

        // The volume changes while the camera is under water and must survive surfacing, so
        // damping has to be kept apart from it.
        Listener.Volume = 0.4f;
        camera.Transform.Position += Vector3.Up;
        RunFrames(2);
        Assert.Equal((0.4f, 1f, false), (Listener.Volume, Listener.Damping, camera.Require<BlurEffect>().Enabled));
    }

    [Fact]
    public void EachWheelMarksItsOwnSurface()
    {
        Paint(GroundLayers.Sand, 0, 0, 64, 128);
        Paint(GroundLayers.Snow, 64, 0, 64, 128);
        var car = Start(BareChassis.Truck());
        DriveTo(car, 100);

        // Wheels are listed left then right for each axle. The car's line is x = 63.5, so the left
        // ones run on sand at 62.65 and the right ones on snow at 64.35.
        Assert.Equal([0, 0.1f, 0, 0.1f], car.wheels.Select(wheel => wheel.wc.wheelCollider!.hitOffset));
        var sand = Stage.FindObject("SandMark")!.Require<TireMarksRenderer>().Mesh;
        Assert.All(Faces(sand), face => Assert.InRange(face.Centre.X, Middle - 2 * HalfTrack, Middle));
        Assert.InRange(Faces(sand).Sum(face => face.Area.Y), 45, 60);
        Assert.Empty(Faces(Manager.SnowTracksRenderers[0].resultMesh));

        // The ring has wrapped by now: no face may join its head to its tail.
        var snow = Manager.SnowTracksRenderers[1].resultMesh;
        // A face stretched between the newest and oldest points would cover far more than 0.2
        // square metres.
        Assert.All(Faces(snow), face => Assert.InRange(face.Area.Y, -0.02f, 0.2f));
        // The drive began near z = 8, so a lowest face beyond 20 shows that the oldest part of the
        // track was overwritten.
        Assert.InRange(Faces(snow).Min(face => face.Centre.Z), 20, 50);
        Assert.InRange(snow.Bounds.Max.Y, 0.1f, 0.16f);
    }

    [Fact]
    public void AChangeToSixWheelsOrToTracksStartsTheEffectsOver()
    {
        Paint(GroundLayers.Snow, 0, 0, 128, 128);
        DriveTo(Start(BareChassis.Truck()), 15);
        var sixWheeler = Start(BareChassis.Wheeled(HandlingPresets.Truck, 0.42f, 1.7f, 2, -0.8f, -1.8f));
        // Comes before any frame is run on the new vehicle, so the effects must fit its six wheels
        // already.
        Manager.UpdateTireMarks(5);
        DriveTo(sixWheeler, 15);
        Assert.Equal(6, Stage.FindAll<VolumetricTireTrackRenderer>().Count);

        DriveTo(Start(BareChassis.Tracked()), 15);
        Assert.Empty(Stage.FindAll<VolumetricTireTrackRenderer>());
        Assert.Equal(Surface(GroundLayers.Snow).AddedDrag / 4, PlayerVehicle.Body!.Drag);
        Assert.False(Manager.EmitterOf(SurfaceMaterial.ParticlesType.Snow)!.Particles.IsEmpty);
    }

    private static CarController Start(SceneObject vehicle)
    {
        // The old vehicle goes first, so that just one is on the ground. The body parts are added
        // before the spawn.
        PlayerVehicle.Object?.DestroyNow();
        vehicle.Add(new BodyPartsSwitcher());
        vehicle.Transform.Position = new Vector3(Middle - 0.5f, 0, 8);
        PlayerVehicle.Set(vehicle.Spawn());
        return PlayerVehicle.Car!;
    }

    private static void DriveTo(CarController car, float z) => RunUntil(
        () =>
        {
            Controls.HoldSpeed(car, 12);
            // Steers against both heading and offset from x = 63.5: a car pointing straight ahead
            // but 1 m to the right gets -0.3.
            Controls.Steer(-car.Transform.Forward.X * 3 - (car.Transform.Position.X - Middle + 0.5f) * 0.3f);
            return car.Transform.Position.Z > z;
        },
        maxSeconds: 30);

    /// <summary>
    /// Area is half the cross product of two edges, so its length is the face's size and its Y is
    /// positive where the face looks up. Triangles of no area, such as unused slots in a ring, are
    /// dropped.
    /// </summary>
    private static List<(Vector3 Centre, Vector3 Area)> Faces(Mesh mesh) =>
    [
        .. mesh.Triangles.Select(corner => mesh.Positions[corner]).Chunk(3)
            .Select(c => (Centre: (c[0] + c[1] + c[2]) / 3, Area: Vector3.Cross(c[1] - c[0], c[2] - c[0]) / 2))
            .Where(face => face.Area != Vector3.Zero),
    ];
}
