/*
 * Checks how the bands of an engine sound hand over to one another as the revs climb to the
 * limiter. The test spawns the sound under a truck, sets revs and load on the processor by hand,
 * and reads the volumes frame by frame, because the order in which they change is the point.
 */
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Game.Vehicle.Effects;

namespace Tamberlyn.Game.Tests.Vehicle;

public sealed class EngineSoundTests : GameTest
{
    [Fact]
    public void ABandLeftBehindByTheRevsFallsSilentAndTheLimiterTurnsTheHighBandDownAFrameLater()
    {
        SettingsStore.SetFloat("SfxVolume", 1);
        var truck = BareChassis.Truck().Spawn();
        var sound = Resources.Require<Template>("Sounds/GasTruck").Spawn(truck.Transform).Require<EngineSoundProcessor>();

        // The truck's engine would set the speed and the load each frame.
        truck.Require<EngineController>().Enabled = false;
        sound.Enabled = true;
        (sound.RPM, sound.load, sound.RevLimiterAllowed) = (3300, 1, true);
        RunFrames(2);
        Assert.Equal((1f, 0f), (sound.medOnSound!.Volume, sound.highOnSound!.Volume), FloatPair);

        // Held at its last volume, the middle band would drone on over the limiter.
        sound.RPM = 6000;
        RunFrames();
        Assert.Equal((0f, 0f), (sound.medOnSound.Volume, sound.medOffSound!.Volume), FloatPair);
        Assert.Equal((1f, 1f), (sound.limiterSound!.Volume, sound.highOnSound.Volume), FloatPair);
        RunFrames();
        // The high band was still at full volume in the frame in which the limiter came in; it
        // gives way one frame later.
        Assert.Equal(0f, sound.highOnSound.Volume, 0.01f);
    }

    /// <summary>
    /// Two pairs are equal when both parts differ by less than 0.01. The hash is constant because
    /// nearly equal pairs must not hash differently.
    /// </summary>
    private static readonly IEqualityComparer<(float, float)> FloatPair = EqualityComparer<(float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.01f, _ => 0);
}
