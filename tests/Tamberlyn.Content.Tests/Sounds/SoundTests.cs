/*
 * Measures the rendered samples of the clips and the engine sweeps, with loudness taken as the
 * root mean square.
 */
using Tamberlyn.Content.Sounds;
using Tamberlyn.Tools.Sounds;

namespace Tamberlyn.Content.Tests.Sounds;

public sealed class SoundTests : GameTest
{
    [Fact]
    public void NoClipIsSilentOrClicksAtItsEnds() => Assert.All(SoundLibrary.AllClips(), clip =>
    {
        var samples = clip.Samples;
        Assert.True(samples.All(sample => MathF.Abs(sample) < 0.99f), $"{clip.Name} is clipped");
        Assert.True(Loudness(samples) > 0.008f, $"{clip.Name} is all but silent");

        // The step across the seam must be like the steps around it.
        float[] around = [.. samples[^300..], .. samples[..300]];
        var steps = around.Zip(around.Skip(1), (a, b) => MathF.Abs(a - b)).ToList();
        var seam = steps[299];
        steps.RemoveAt(299);
        Assert.True(seam <= steps.Max() + 0.002f, $"{clip.Name} jumps by {seam}");
    });

    [Fact]
    public void AnEngineNeverDropsOutOnItsWayThroughTheBands() => Assert.All(EngineVoice.All, voice =>
    {
        // Cuts the sweep into quarter seconds; each must be loud enough in itself and between half
        // and 2.2 times as loud as the one before.
        var levels = SoundLibrary.RevSweep(voice).Chunk(SoundClip.SampleRate / 4).Select(Loudness).ToList();
        Assert.True(levels.Min() > 0.015f, $"{voice.Name} falls to {levels.Min()}");
        Assert.All(levels.Zip(levels.Skip(1)), pair => Assert.InRange(pair.Second / pair.First, 0.5f, 2.2f));
    });

    private static float Loudness(float[] samples) => MathF.Sqrt(samples.Average(sample => sample * sample));
}
