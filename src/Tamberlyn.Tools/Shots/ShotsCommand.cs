/*
 * Finds every set of shots, cuts them into series at each shot that does not continue, and runs
 * the series that hold a wanted name. Each series gets a restarted engine, a reseeded random
 * source and a new Studio, while one window serves them all. Within a series the set-ups run in
 * order up to the last wanted shot, and only wanted ones are captured and saved.
 */
using Tamberlyn.Desktop;
using Tamberlyn.Desktop.Gpu;
using Tamberlyn.Tools.Commands;
using Tamberlyn.Tools.Play;

namespace Tamberlyn.Tools.Shots;

public sealed class ShotsCommand : ICommand
{
    public string Usage => "shots DIR [FILTER] [--quality N]";

    public string Summary => "Writes a PNG of every screen, map, vehicle and rig whose name contains the filter.";

    public bool Run(Arguments arguments)
    {
        string folder = arguments.Required(0), filter = arguments.Optional(1) ?? "";
        bool Wanted(Shot shot) => shot.Name.Contains(filter, StringComparison.OrdinalIgnoreCase);

        // A series is kept whole if any of its shots is wanted, since that shot builds on those
        // before it. This runs before a folder or window is made, so a filter without a match
        // leaves nothing behind.
        var series = InSeries(Discovery.All<IShots>().SelectMany(set => set.Shots)).Where(shots => shots.Exists(Wanted)).ToList();
        if (series.Count == 0)
        {
            throw new UsageException($"No shot's name contains \"{filter}\".");
        }

        Directory.CreateDirectory(folder);
        using var window = new GameWindow();
        string profile = Runtime.ProfileFolder!;
        bool allGood = true;
        foreach (List<Shot> shots in series)
        {
            // Noted before the restart, which may change the display's size. The window is resized
            // only if it did.
            Vector2 windowSize = Display.Size;
            // Without --profile each series has a folder named after its first shot, so that no
            // saved progress passes from one to the next. With it they all use the same one.
            Runtime.Start(
                arguments.Text("--profile") ?? Directory.CreateDirectory(Path.Combine(profile, shots[0].Name)).FullName);
            // The same seed for every series makes its pictures independent of which others ran
            // before.
            SeededRandom.Shared.Reseed(1);
            Display.Quality = arguments.Int("--quality") ?? Display.DefaultQuality;
            if (windowSize != Display.Size)
            {
                window.Resize(Display.Width, Display.Height);
            }

            var studio = new Studio(window);
            // If shots 1 and 3 of five are wanted, counting from 0, then 0 to 3 run and 4 is left
            // out. At least one is wanted here, so the index is never -1.
            foreach (Shot shot in shots[..(shots.FindLastIndex(Wanted) + 1)])
            {
                try
                {
                    shot.SetUp(studio);
                    // The &= evaluates its right side even after a blank picture, so later ones
                    // are still saved.
                    allGood &= !Wanted(shot) || Save(window.Capture(), Path.Combine(folder, shot.Name + ".png"));
                }
                catch (Exception exception)
                {
                    Log.Error(exception, $"The shot {shot.Name} failed");
                }
            }
        }

        return allGood;
    }

    /// <summary>
    /// A, B continuing, C gives [A, B] and [C]. The very first shot must not continue, as there
    /// would be no series to add it to.
    /// </summary>
    private static List<List<Shot>> InSeries(IEnumerable<Shot> shots)
    {
        List<List<Shot>> series = [];
        foreach (Shot shot in shots)
        {
            if (!shot.Continues)
            {
                series.Add([]);
            }

            series[^1].Add(shot);
        }

        return series;
    }

    /// <summary>
    /// A shot's name may hold a slash, as in weather/rain, so its folder is made here. A blank
    /// picture is written too, and then reported by the result.
    /// </summary>
    private static bool Save(Texture picture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, picture.EncodePng());
        bool blank = SmokeCommand.IsBlank(picture);
        Console.WriteLine($"{path} {DrawCounts.Triangles} triangles in {DrawCounts.Draws} draws{(blank ? " BLANK" : "")}");
        return !blank;
    }
}
