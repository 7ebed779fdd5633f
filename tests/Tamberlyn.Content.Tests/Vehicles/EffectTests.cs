/*
 * Takes catalogue vehicles as the player's own and watches their sound sources, exhaust particles
 * and tire friction while virtual controls drive them. The constructor turns the base class's
 * floor into concrete and registers a grass terrain below it. Take parks a vehicle, makes it the
 * player's and lets a second pass, so each test starts from one that has settled.
 */
using CustomVP;
using Tamberlyn.Content.Art.Ground;
using Tamberlyn.Content.Ground;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Game.Vehicle.Effects;

namespace Tamberlyn.Content.Tests.Vehicles;

/// <summary>What catalogue vehicles sound like and emit, and how they grip, on a concrete floor.</summary>
public sealed class EffectTests : VehicleTest
{
    public EffectTests()
    {
        // The base constructor has run by now, so the box found here is its floor.
        Stage.Find<BoxCollider>()!.Material = PhysicsMaterial.Concrete;
        var terrain = HeightTerrain.Create("Terrain", new Vector3(16, 1, 16), 17, 16);
        terrain.Layers = [GroundLayers.Grass];
        // Ten units below the floor, where no wheel reaches it.
        terrain.Transform.Position = Vector3.Down * 10;
        GroundSystem.Add(terrain.Object, terrain);
        terrain.Object.Spawn();
    }

    [Theory]
    [InlineData(1f, 10)]
    [InlineData(0.4f, 4)]
    public void AnEngineIsHeardRisingUnderLoadWithAllItsLayersOrTheFewAndStopsWhenDisabled(float volume, int sources)
    {
        // The volume is stored before the vehicle spawns, because the engine's number of sources
        // depends on it: ten at 1 and four at 0.4.
        SettingsStore.SetFloat("SfxVolume", volume);
        EngineController engine = Take("drover").engine;
        EngineSoundProcessor sound = engine.engineSoundProcessor!;
        List<SoundSource> layers = sound.GetAllInChildren<SoundSource>();
        Assert.Equal(sources, layers.Count);
        // Layers that do not loop count as zero, so a single burst of sound cannot pass for the
        // loudest layer.
        Assert.Same(sound.idleSound, layers.MaxBy(layer => layer.Loop ? layer.Volume : 0));

        VirtualInput.SetAxis(DriveControls.Pedal, 1);
        GameLoop.RunUntil(() => engine.RPM > 5300, maxSeconds: 5);

        // Where highOnSound is missing, highOffSound has to lead under load instead.
        Assert.Same(sound.highOnSound ?? sound.highOffSound, layers.MaxBy(layer => layer.Loop ? layer.Volume : 0));
        Assert.Equal(0, sound.idleSound!.Volume);
        engine.Enabled = false;
        Assert.DoesNotContain(layers, layer => layer.IsPlaying);
    }

    [Fact]
    public void TiresSquealOnlyWhileTheySlideAPauseIsQuietAndAWallIsHeard()
    {
        CarController car = Take("drover");
        var effects = car.Require<CarEffects>();
        car.Require<RigidBody>().Velocity = Vector3.Forward * 20;
        RunSeconds(1);
        Assert.Equal((0, 0), (effects.SkidSound.Volume, effects.OffroadSound.Volume));

        VirtualInput.Press(DriveControls.Handbrake);
        RunSeconds(0.4f);
        Assert.True(effects.SkidSound is { IsPlaying: true, Volume: > 0.5f } && !effects.HitSound.IsPlaying);

        // Frames go on while time stands still, so the loops must be silenced by the frame update
        // and not by the vehicle slowing down.
        Time.Scale = 0;
        RunFrames(2);
        Assert.DoesNotContain(car.GetAllInChildren<SoundSource>(), source => source is { Loop: true, Volume: > 0 });
        Time.Scale = 1;

        // The wall is one unit deep, so its near face is 4.5 units ahead of the car's origin, and
        // the car is still sliding towards it.
        Block(car.Transform.Position + new Vector3(0, 1, 5), new Vector3(9, 3, 1));
        Assert.True(GameLoop.RunUntil(() => effects.HitSound.IsPlaying, maxSeconds: 1));
    }

    [Theory]
    [InlineData("ironbark", true)]
    [InlineData("drover", false)]
    public void OnlyADieselSmokesAndNotOnceItIsHeld(string id, bool smokes)
    {
        CarController car = Take(id);
        ParticleEmitter exhaust = car.Require<CarEffects>().ExhaustParticle;

        VirtualInput.SetAxis(DriveControls.Pedal, 1);
        RunSeconds(0.3f);
        Assert.Equal(smokes, exhaust.Particles.Length > 0);

        car.vehicleIsActive = false;
        // Long enough for the smoke already in the air to fade, so particles found now would be
        // new ones.
        RunSeconds(1.2f);
        Assert.Equal(0, exhaust.Particles.Length);
    }

    [Fact]
    public void ABikesPaddleTireGripsLikeATrucks()
    {
        // Fits the tire, works out the friction anew and reads it from the first wheel. The
        // vehicle is destroyed at once, so that the next one does not spawn inside it.
        float GripOf(string id, int tire)
        {
            CarController car = Take(id);
            car.FrontInstalledTiresID = tire;
            car.UpdateFriction();
            float grip = car.wheels[0].wc.surfaceFrictionCoefficient;
            car.Object.DestroyNow();
            return grip;
        }

        Assert.Equal(GripOf("drover", 6), GripOf("wasp", 2));
    }

    [Fact]
    public void AHeldTrackedVehicleStopsAndStandsOnASlope()
    {
        CarController car = Take("badger");
        // Floor and vehicle turn by the same 15 degrees, so the tracks still lie along the ground.
        Stage.Find<BoxCollider>()!.Transform.Rotation = car.Transform.Rotation = Quaternion.Euler(15, 0, 0);
        car.Require<RigidBody>().Velocity = car.Transform.Forward * 5;
        car.vehicleIsActive = false;
        // Four seconds are for coming to a stop. The two that follow are for creeping, which may
        // come to no more than 0.02.
        RunSeconds(4);

        Vector3 place = car.Transform.Position;
        RunSeconds(2);

        AssertNear(place, car.Transform.Position, 0.02f);
    }

    private static CarController Take(string id)
    {
        PlayerVehicle.Set(Park(id, 0));
        RunSeconds(1);
        return PlayerVehicle.Car!;
    }
}
