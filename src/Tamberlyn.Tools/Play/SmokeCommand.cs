/*
 * Checks that the game can be played from its launch into a mission, and that its pictures are not
 * blank. Without a scene, FollowRoad clicks through the stages of Road by way of Visitor, Drive
 * makes sure that the vehicle moves, and DrawEveryQuality then captures a picture at each level.
 * With a scene, that one is loaded and only the quality check runs. Each check goes through
 * Report, which prints its line and passes the result on to form the command's own.
 */
using System.Runtime.InteropServices;
using Tamberlyn.Desktop;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Tools.Commands;
using Tamberlyn.Tools.Shots;

namespace Tamberlyn.Tools.Play;

public sealed class SmokeCommand : ICommand
{
    /// <summary>
    /// A picture with 23 distinct colours counts as blank, one with 24 does not.
    /// </summary>
    private const int FewestColors = 24;
    private const int PicturesPerQuality = 3;
    private const float DriveSeconds = 3f;
    private const float LeastMetres = 5f;

    /// <summary>
    /// From the first scene of a new profile into its first level: what is clicked, and the scene that follows.
    /// </summary>
    private static readonly (string[] Clicks, string Scene)[] Road =
    [
        ([], SceneNames.Boot),
        ([], SceneNames.Loading),
        (["Accept"], SceneNames.Menu),
        (["Continue", "Claim", "Collect", "Play", "Trucks"], SceneNames.Menu),
        (["Select", "Training", "Level 1"], SceneNames.DriveOut),
        ([], SceneNames.OfMode(0)!),
    ];

    public string Usage => "smoke [SCENE]";

    public string Summary =>
        "Plays from the launch into a mission (or opens the scene), draws every quality level and fails on a blank picture.";

    /// <summary>
    /// Reading four bytes as one uint lets whole pixels be compared, which holds for pictures of
    /// four bytes a pixel. Take ends the search at the 24th distinct colour, so a full picture is
    /// seldom read to its end.
    /// </summary>
    public static bool IsBlank(Texture picture) =>
        MemoryMarshal.Cast<byte, uint>(picture.Pixels).ToArray().Distinct().Take(FewestColors).Count() < FewestColors;

    public bool Run(Arguments arguments)
    {
        string? scene = arguments.Optional(0) is { } named ? PlayCommand.KnownScene(named) : null;
        using var window = new GameWindow();
        using IDisposable? server = ServerHosting.Start(null, keepToItself: true);
        var studio = new Studio(window);
        studio.Load(scene ?? GameSession.FirstScene);
        // The order matters: Drive needs the mission that FollowRoad ends in, and a failure in
        // either skips the quality pictures.
        bool allGood = (scene is not null || (FollowRoad(window) && Drive())) && DrawEveryQuality(window, studio);
        Runtime.Stop();
        return allGood;
    }

    /// <summary>Nothing is drawn during the waits, so they pass in a moment.</summary>
    private static bool FollowRoad(GameWindow window)
    {
        // With this set, Visitor sleeps between frames while a scene loads, which gives the worker
        // real time to build it.
        Stage.BuildOnWorker = true;
        try
        {
            // All stops at the first stage that fails, since each one starts from the screen the
            // last has led to.
            return Road.All(stage =>
            {
                Visitor.Click(stage.Clicks);
                Visitor.AwaitScene(stage.Scene);
                return Report(stage.Scene, !IsBlank(window.Capture()));
            });
        }
        catch (TimeoutException lost)
        {
            // A button or scene that does not appear in time becomes a FAILED line saying what was
            // awaited, instead of ending the program with an exception.
            return Report(lost.Message, false);
        }
    }

    private static bool Drive()
    {
        Visitor.Click("Start");
        // Measured after the click on Start, so that only the driving counts. The test compares
        // the two end points, not the path between them: the truck must end more than 5 metres
        // from here after 3 seconds with W held.
        Vector3 start = PlayerVehicle.Transform!.Position;
        InputQueue.Key(KeyCode.W, down: true);
        GameLoop.RunSeconds(DriveSeconds);
        InputQueue.Key(KeyCode.W, down: false);
        return Report("drive", Vector3.Distance(start, PlayerVehicle.Transform.Position) > LeastMetres);
    }

    private static bool DrawEveryQuality(GameWindow window, Studio studio)
    {
        // The interface alone would make any picture look full.
        studio.HideInterface();
        bool allGood = true;
        for (int quality = 0; quality <= Display.HighestQuality; quality++)
        {
            Display.Quality = quality;
            // The new level reaches the scene through its GraphicsManager; a scene without one
            // just goes on to the drawing.
            Stage.Find<GraphicsManager>()?.UpdateQualitySettings();
            for (int i = 0; i < PicturesPerQuality; i++)
            {
                GameLoop.RunFrame();
                window.Draw();
            }

            // Unlike &&, &= still evaluates its right side after a failure, so the remaining
            // levels are drawn and reported as well.
            allGood &= Report($"quality {quality}", !IsBlank(window.Capture()));
        }

        return allGood;
    }

    private static bool Report(string what, bool good)
    {
        Console.WriteLine($"{what} {(good ? "ok" : "FAILED")}");
        return good;
    }
}
