/*
 * Checks how long sounds last and how loud they are in each ear, using a constant clip so that
 * rendered samples show the volume directly.
 */
namespace Tamberlyn.Engine.Tests.Audio;

public sealed class SoundTests : EngineTest
{
    private readonly SoundClip steady = new("steady", 0.5f, samples => Array.Fill(samples, 0.5f));

    public override void Dispose()
    {
        // The flag is static and would carry over into the next test.
        Mixer.HasOutput = false;
        base.Dispose();
    }

    [Fact]
    public void WithoutADeviceAClipStillLastsItsLengthAtItsPitch()
    {
        var source = Spawn(new SoundSource { Clip = steady, Pitch = 0.5f, PlayOnEnable = true });
        // Half a second at half pitch lasts one second, so the clip still plays at 0.95 and is
        // over at 1.05.
        RunSeconds(0.95f);
        Assert.True(source.IsPlaying);
        RunSeconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void APositionalLoopFollowsDistanceSideAndListener()
    {
        Mixer.HasOutput = true;
        _ = steady.Samples;
        var listener = Spawn(new Listener());
        var source = Spawn(new SoundSource { Clip = steady, Loop = true, Positional = true, PlayOnEnable = true });
        var near = Heard();
        Assert.True(near.X > 0.1f && near.X == near.Y);

        source.Transform.Position = Vector3.Right * source.MinDistance * 2f;
        var far = Heard();
        // Twice the minimum distance halves the volume.
        Assert.Equal(near.Y / 2f, far.Y, 1e-3f);
        Assert.True(far.X < far.Y * 0.7f);

        listener.Enabled = false;
        Assert.Equal(0f, Heard().Y, 1e-3f);
    }

    private static Vector2 Heard()
    {
        RunFrames();
        var output = new float[SoundClip.SampleRate * 2];
        Mixer.Render(output);
        // Samples alternate left and right, so the last two are one stereo moment after a full
        // second.
        return new Vector2(output[^2], output[^1]);
    }
}
