/*
 * Renders two looped songs from charts, in steps of an eighth note. Chart turns a step into a
 * time, a length and a root note, and Song gives drums, bass, rhythm guitar and lead a layer each.
 * All four take their times from the same Chart, which keeps them together, swing included. The
 * lead follows the letters of the melody instead of Steps, so a melody needs eight characters for
 * each root, not counting spaces.
 */
namespace Tamberlyn.Content.Sounds;

/// <summary>The two tunes: a small band of guitar, bass and drums playing from a chart.</summary>
public static class Music
{
    private const int StepsPerBar = 8;
    private const char Rest = '.';

    // Each letter of a melody is a degree of the minor pentatonic scale, and lasts an eighth note or until the next letter.
    private static readonly int[] Scale = [0, 3, 5, 7, 10, 12, 15, 17];
    /// <summary>
    /// Semitones above the bar's root, one entry for each of the StepsPerBar steps.
    /// </summary>
    private static readonly int[] BassWalk = [0, 0, 7, 0, 10, 0, 7, 5];

    public static SoundClip Menu { get; } = Song("MenuMusic", new Chart(
        BeatsPerMinute: 88f,
        Swing: 0.28f,
        Roots: [40, 40, 45, 40, 43, 45, 40, 47, 40, 40, 45, 45, 43, 47, 40, 40],
        Melody: "d..ef... ..fed.c. c.dc.b.. a....... b..cd... c..de.d. f..e.dc. d....... "
            + "f..gf.e. f....de. h.g.f.e. f...d... e.d.b... d.e.d.c. b.cba... ........",
        Overdrive: 1.4f));

    public static SoundClip Level { get; } = Song("LevelMusic", new Chart(
        BeatsPerMinute: 126f,
        Swing: 0f,
        Roots: [40, 40, 43, 45, 40, 40, 38, 45, 48, 43, 45, 40, 48, 43, 47, 47],
        Melody: "........ ....ded. b...d... c.b.a... ........ ....def. e...d.c. c....... "
            + "f...g.f. e...d.e. f.e.c.d. d....... f...g.h. g.f.e... d.d.e.d. d.c.b.c.",
        Overdrive: 4f));

    /// <summary>
    /// The loop ends where the step after the last would start. Steps is even, so swing doesn't
    /// shift that point: the menu's 128 steps take 128 * 30 / 88, or about 43.6 s.
    /// </summary>
    private static SoundClip Song(string name, Chart chart) => Synth.Loop(name, chart.At(chart.Steps), 0.42f, song => song
        .Layer(0.55f, drums => Drums(drums, chart))
        .Layer(0.45f, bass => Bass(bass, chart))
        .Layer(0.22f, guitar => Rhythm(guitar, chart))
        .Layer(0.36f, guitar => Lead(guitar, chart)));

    private static void Drums(Synth s, Chart chart)
    {
        for (var step = 0; step < chart.Steps; step++)
        {
            var at = chart.At(step);
            s.Burst(at, 8500f, step % 2 == 0 ? 0.018f : 0.01f, 0.22f);
            if (step % 16 is 0 or 4 or 8 or 11 or 12)
            {
                s.Glide(at, 135f, 46f, 0.055f);
            }

            // Falls on the second and fourth beat of a bar. The other condition adds steps 61 and
            // 63 of every 64, a short fill at the end of each eight bars.
            if (step % 4 == 2 || step % 64 > 60)
            {
                s.Burst(at, 2200f, 0.045f, 0.9f, 0.6f).Glide(at, 240f, 175f, 0.03f, 0.35f);
            }
        }
    }

    private static void Bass(Synth s, Chart chart)
    {
        for (var step = 0; step < chart.Steps; step++)
        {
            var hertz = Synth.Hertz(chart.Root(step) - 12 + BassWalk[step % StepsPerBar]);
            var length = chart.Length(step, 1);
            // The clamp fades the last 0.03 s to zero, so a note doesn't click where the next
            // begins.
            s.Add(chart.At(step), length, t => Synth.Strike(t, 0.006f, 0.3f) * Maths.Clamp01((length - t) / 0.03f)
                * (Synth.Sine(hertz * t) + 0.55f * Synth.Sine(hertz * 2f * t) + 0.25f * Synth.Sine(hertz * 3f * t)));
        }
    }

    private static void Rhythm(Synth s, Chart chart)
    {
        for (var step = 0; step < chart.Steps; step++)
        {
            var accent = step % 4 == 2;
            var length = chart.Length(step, 1) * (accent ? 1f : 0.7f);
            // The fifth follows the root by 6 ms, like a strum across two strings.
            s.Pluck(chart.At(step), length, chart.Root(step), 1f, accent ? 0.8f : 0.4f)
                .Pluck(chart.At(step) + 0.006f, length, chart.Root(step) + 7, 0.8f, accent ? 0.8f : 0.4f);
        }

        s.Overdrive(chart.Overdrive).Through(Filter.High(110f)).Through(Filter.Low(2400f));
    }

    private static void Lead(Synth s, Chart chart)
    {
        var melody = chart.Melody.Replace(" ", "");
        for (var step = 0; step < melody.Length; step++)
        {
            if (melody[step] != Rest)
            {
                // A note holds through the rests behind it: in "d..ef..." the d lasts three steps
                // and the e one. The count stops at the end of the melody and doesn't wrap round
                // the loop.
                var held = 1 + melody.Skip(step + 1).TakeWhile(letter => letter == Rest).Count();
                // Pitches count from the first bar's root, not from the current chord: with a root
                // of 40, d is 40 + 12 + 7 = 59. Only a to h have a degree in Scale; another letter
                // would index outside it.
                s.Pluck(chart.At(step), chart.Length(step, held), chart.Roots[0] + 12 + Scale[melody[step] - 'a'], 1f, 0.75f);
            }
        }

        s.Overdrive(chart.Overdrive).Through(Filter.Low(3400f)).Echo(chart.At(2) * 0.75f, 0.25f);
    }

    /// <param name="Swing">How late the off-beats fall, as a share of an eighth note.</param>
    /// <param name="Roots">The chord of each bar, as a note number.</param>
    private sealed record Chart(float BeatsPerMinute, float Swing, int[] Roots, string Melody, float Overdrive)
    {
        public int Steps => Roots.Length * StepsPerBar;

        /// <summary>
        /// An eighth note lasts 30 / BeatsPerMinute seconds, and only odd steps are delayed. In the
        /// menu tune step 1 falls at 1.28 * 30 / 88 = 0.436 s instead of 0.341 s, while step 2
        /// stays at 0.682 s.
        /// </summary>
        public float At(int step) => (step + step % 2 * Swing) * 30f / BeatsPerMinute;

        public float Length(int step, int steps) => At(step + steps) - At(step);

        public int Root(int step) => Roots[step / StepsPerBar];
    }
}
