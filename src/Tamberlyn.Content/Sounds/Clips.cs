/*
 * Holds the sound effects as recipes: a name, a length in seconds and a function that draws the
 * sound on a Synth. Simple tones are written in place, while the private methods at the end supply
 * textures of noise, grains and guitar, often as layers of a larger clip. Each property keeps one
 * SoundClip for all its users, whereas Greeting asks for a clip on every call. SoundTemplates
 * builds paths from the names of the vehicle clips and reads IsLoop to set up their sources, so a
 * change of either reaches beyond this class.
 */
using static Tamberlyn.Content.Sounds.Synth;

namespace Tamberlyn.Content.Sounds;

/// <summary>Every sound effect. A clip costs nothing until it is heard.</summary>
public static class Clips
{
    public static SoundClip Click { get; } =
        Once("Click", 0.12f, 0.4f, s => s.Glide(0f, 1100f, 620f, 0.014f).Burst(0f, 3200f, 0.003f));

    public static SoundClip Back { get; } =
        Once("Back", 0.2f, 0.4f, s => s.Glide(0f, 700f, 480f, 0.016f).Glide(0.06f, 480f, 300f, 0.02f));

    public static SoundClip Toggle { get; } = Once("Toggle", 0.15f, 0.45f, s =>
        s.Burst(0f, 2400f, 0.004f, 2f, 3f).Burst(0.045f, 1300f, 0.007f, 2f, 3f).Glide(0.045f, 220f, 140f, 0.012f, 0.5f));

    public static SoundClip Select { get; } = Once("Select", 0.7f, 0.45f, s => s.Chime(0.07f, 0.11f, 72, 79));

    public static SoundClip Start { get; } =
        Once("Start", 1f, 0.55f, s => s.Chime(0.06f, 0.16f, 64, 71, 76).Glide(0f, 160f, 55f, 0.08f, 1.5f));

    public static SoundClip Swipe { get; } = Once("Swipe", 0.22f, 0.35f, s => Sweep(s, 700f, 3000f));

    public static SoundClip Whoosh { get; } = Once("Whoosh", 0.6f, 0.5f, s => Sweep(s, 250f, 2200f));

    public static SoundClip Coin { get; } =
        Once("Coin", 0.7f, 0.45f, s => s.Bell(0f, 84, 0.04f).Bell(0.055f, 88, 0.04f).Bell(0.11f, 91, 0.11f));

    public static SoundClip CoinsCounting { get; } =
        Once("CoinsCounting", 1.1f, 0.4f, s => s.Chime(0.08f, 0.04f, 88, 91, 88, 93, 91, 95, 93, 96, 95, 100));

    public static SoundClip Boost { get; } = Once("Boost", 0.9f, 0.5f, s => s.Chime(0.045f, 0.1f, 67, 71, 74, 79, 83, 86));

    public static SoundClip Beep { get; } = Once("Beep", 0.6f, 0.45f, s => s.Chime(0.1f, 0.08f, 81, 86));

    public static SoundClip Checkpoint { get; } = Once("Checkpoint", 1f, 0.55f, s => s.Chime(0.08f, 0.16f, 76, 83, 88));

    public static SoundClip Ding { get; } = Once("Ding", 1.8f, 0.55f, s => s.Bell(0f, 84, 0.35f));

    public static SoundClip Win { get; } = Once("Win", 2.6f, 0.7f, s => Fanfare(s, 0.14f, 52, 55, 57, 59, 64));

    public static SoundClip Fail { get; } = Once("Fail", 2.4f, 0.6f, s => Fanfare(s, 0.3f, 47, 46, 45, 40));

    /// <summary>
    /// The two ticks lie half a second apart, and so do the second tick and the first of the next
    /// round (0.55 to 1.05), which keeps the beat even across the seam. Another loop length would
    /// break it.
    /// </summary>
    public static SoundClip Ticking { get; } = Loop("Ticking", 1f, 0.4f, s =>
        s.Burst(0.05f, 2600f, 0.004f, 1f, 6f).Burst(0.55f, 1800f, 0.005f, 1f, 6f));

    /// <summary>
    /// Overdrive comes after both layers, so boom and roar are distorted together.
    /// </summary>
    public static SoundClip Blast { get; } = Once("Blast", 2.2f, 0.95f, s => s
        .Layer(1f, boom => boom.Glide(0f, 130f, 36f, 0.22f))
        .Layer(1f, roar => Rumble(roar, 4500f, 0.35f))
        .Overdrive(2.5f));

    public static SoundClip Hit { get; } = Once("Hit", 0.6f, 0.85f, s => s
        .Glide(0f, 150f, 55f, 0.06f)
        .Burst(0f, 420f, 0.05f, 9f, 7f).Burst(0f, 1130f, 0.06f, 7f, 12f).Burst(0.015f, 2700f, 0.04f, 2f, 4f)
        .Overdrive(2f));

    public static SoundClip WheelBump { get; } =
        Once("WheelBump", 0.3f, 0.6f, s => s.Glide(0f, 110f, 48f, 0.04f).Burst(0.01f, 520f, 0.02f, 2.5f, 3f));

    public static SoundClip GearShift { get; } = Once("GearShift", 0.3f, 0.35f, s =>
        s.Burst(0f, 1500f, 0.008f, 2f, 4f).Glide(0.07f, 170f, 90f, 0.022f).Burst(0.07f, 800f, 0.015f, 3f, 4f));

    /// <summary>
    /// A sharpness of 30 at 1050 Hz leaves a band only about 35 Hz wide, which turns white noise
    /// into an unsteady pitch. Less sharpness would bring back the hiss.
    /// </summary>
    public static SoundClip Skid { get; } = Loop("Skid", 2f, 0.45f, s => s
        .Layer(1f, squeal => squeal.Fill(_ => s.White()).Through(Filter.Band(1050f, 30f)).Overdrive(1.6f))
        .Layer(0.5f, squeal => squeal.Fill(_ => s.White()).Through(Filter.Band(1720f, 24f)))
        .Layer(0.5f, scrub => Hiss(scrub, 300f, 2500f)));

    public static SoundClip Offroad { get; } = Loop("Offroad", 3f, 0.9f, s => s
        .Layer(0.8f, roll => Hiss(roll, 40f, 220f))
        .Layer(1f, gravel => Patter(gravel, 260f, 600f, 3800f)));

    public static SoundClip WaterSplash { get; } = Loop("WaterSplash", 3f, 0.8f, s => s
        .Layer(1f, wash => Hiss(wash, 350f, 4500f).Shape(t => 0.2f + Noise.Perlin(t * 5f, 0.5f, 15)))
        .Layer(0.45f, Bubbles));

    /// <summary>
    /// The last Shape swells and dies away: the square root puts the peak at 1 s, where sqrt(1 / 4)
    /// is 0.5 and the sine is 1, and leaves 3 s for the fall. The 4 must match the clip's length
    /// for the sound to end at zero.
    /// </summary>
    public static SoundClip Crowd { get; } = Once("Crowd", 4f, 0.45f, s => s
        .Layer(0.8f, roar => Hiss(roar, 450f, 1500f).Shape(t => 0.5f + Noise.Perlin(t * 3f, 0.5f)))
        .Layer(1f, claps => Patter(claps, 90f, 900f, 2800f))
        .Shape(t => MathF.Sin(MathF.PI * MathF.Sqrt(t / 4f))));

    public static SoundClip Rain { get; } = Loop("Rain", 4f, 0.5f, s => s
        .Layer(0.7f, wash => Hiss(wash, 700f, 6500f))
        .Layer(1f, drops => Patter(drops, 140f, 1500f, 7000f)));

    public static IReadOnlyList<SoundClip> Thunder { get; } =
        [ThunderClap(1, 2600f), ThunderClap(2, 1100f), ThunderClap(3, 450f)];

    /// <summary>Four small rotors, slightly out of step.</summary>
    public static SoundClip Rotor { get; } = Loop("Rotor", 2f, 0.45f, s => s
        .Layer(1f, blades => blades
            .Fill(t => t * 176f % 1f + t * 179f % 1f + t * 183.5f % 1f + t * 190f % 1f - 2f)
            .Through(Filter.Low(2400f)))
        .Layer(0.3f, air => Hiss(air, 600f, 4000f)));

    public static SoundClip Turbo { get; } = Loop("Turbo", 1.5f, 0.11f, s => s
        .Layer(1f, whistle => whistle.Fill(_ => s.White()).Through(Filter.Band(1900f, 120f)))
        .Layer(0.35f, air => Hiss(air, 1500f, 5000f)));

    /// <summary>A short tune of its own for each number.</summary>
    public static SoundClip Greeting(int number) => Once($"Greeting{number}", 1.5f, 0.5f, s =>
    {
        int[] scale = [0, 2, 4, 7, 9, 12];
        // Multiplying by 5 before the remainder of 9 spreads neighbouring numbers: 1, 2 and 3 give
        // the keys 67, 63 and 68. Nine numbers in a row get nine different keys, after which the
        // keys repeat.
        var key = 62 + number * 5 % 9;
        s.Chime(0.13f, 0.18f, key + s.Random.Pick(scale), key + s.Random.Pick(scale), key + s.Random.Pick(scale), key + 12);
    });

    /// <summary>
    /// The cube pushes weak noise down and leaves the peaks standing as separate rolls: 0.5 becomes
    /// 0.51, but 0.25 only 0.06. The 0.1 keeps some rumble between them. The number also picks the
    /// row of noise, so each clap rolls differently.
    /// </summary>
    private static SoundClip ThunderClap(int number, float crackHertz) => Once($"Thunder{number}", 5f, 0.9f, s =>
        Rumble(s, crackHertz, 1.2f).Shape(t => 0.1f + MathF.Pow(Noise.Fractal(t * 4f, number + 0.5f, 3) * 1.6f, 3f))
            .Overdrive(2f));

    /// <summary>
    /// The two filters leave the band between the frequencies, so fromHertz has to be the lower
    /// one.
    /// </summary>
    private static Synth Hiss(Synth s, float fromHertz, float toHertz) =>
        s.Fill(_ => s.White()).Through(Filter.High(fromHertz)).Through(Filter.Low(toHertz));

    /// <summary>Noise that starts bright and sinks to a growl.</summary>
    private static Synth Rumble(Synth s, float startHertz, float decay)
    {
        // One filter serves the whole sound and is retuned for each sample, so its state carries
        // on without a break. From a start of 4500 Hz the cut-off falls from 4610 Hz to about 334
        // Hz after half a second.
        var filter = Filter.Low(startHertz);
        return s.Fill(t =>
            filter.Tune(110f + startHertz * MathF.Exp(-t * 6f)).Next(s.White()) * Strike(t, 0.008f, decay) * (1f + t * 2f));
    }

    private static void Sweep(Synth s, float fromHertz, float toHertz)
    {
        // The band glides from one frequency to the other over the whole clip. Sine counts in
        // turns, so half a turn makes the loudness rise from zero, peak in the middle and return
        // to zero, without a click at either end.
        var filter = Filter.Band(fromHertz, 2f);
        s.Fill(t =>
            filter.Tune(Maths.Lerp(fromHertz, toHertz, t / s.Seconds)).Next(s.White()) * MathF.Pow(Sine(t / s.Seconds / 2f), 2f));
    }

    private static void Patter(Synth s, float perSecond, float lowHertz, float highHertz)
    {
        // The rate sets the number of grains, not their spacing: 260 per second over 3 s gives 780
        // bursts at random times. Cubing the random strength makes most of them faint, as 0.5
        // becomes 0.125, so that a few stand out.
        for (var i = 0; i < perSecond * s.Seconds; i++)
        {
            s.Burst(s.Random.Range(0f, s.Seconds), s.Random.Range(lowHertz, highHertz), 0.003f,
                MathF.Pow(s.Random.Value(), 3f), 3f);
        }
    }

    private static void Bubbles(Synth s)
    {
        for (var i = 0; i < 40f * s.Seconds; i++)
        {
            // Each bubble rises to 1.7 times its starting pitch, for instance from 500 to 850 Hz.
            var hertz = s.Random.Range(250f, 1100f);
            s.Glide(s.Random.Range(0f, s.Seconds), hertz, hertz * 1.7f, 0.014f, s.Random.Value());
        }
    }

    /// <summary>Guitar fifths, of which the last rings out.</summary>
    private static void Fanfare(Synth s, float gap, params int[] roots)
    {
        for (var i = 0; i < roots.Length; i++)
        {
            // The last chord gets all the time that is left: in Win it starts at 4 * 0.14 = 0.56 s
            // and lasts 2.04 s. The clip must therefore be longer than the gaps before that chord.
            var length = i == roots.Length - 1 ? s.Seconds - i * gap : gap;
            s.Pluck(i * gap, length, roots[i], 1f, 0.7f).Pluck(i * gap, length, roots[i] + 7, 0.8f, 0.7f);
        }

        // The chords are distorted as a sum, and the echo comes later so that it repeats the
        // finished tone. Shape holds full level until the last second and then fades straight to
        // zero, since the last chord would otherwise be cut off.
        s.Overdrive(4f).Through(Filter.Low(3200f)).Echo(0.13f, 0.2f).Shape(t => Maths.Clamp01(s.Seconds - t));
    }
}
