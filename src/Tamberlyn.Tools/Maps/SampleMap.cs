/*
 * Writes map texts of a chosen size and builds any map text frame by frame. Text fills a
 * LevelBuilder with edits from a seeded generator and has MapText turn it into a string; that
 * builder is only a source for the writer and is not the one in the scene. Build takes a string
 * through Open, which loads the scene, and Finish, which runs frames until the builder reports
 * success or failure. Open must come before Finish, and a caller that wants to time the build
 * alone calls the two itself.
 */
using Tamberlyn.Content.Scenes;
using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Maps.Text;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Terrain.Mud;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Tools.Maps;

/// <summary>Map texts made by rote, and a way to build any text without a server.</summary>
public static class SampleMap
{
    private const int Actions = 6;
    /// <summary>
    /// Line divides by this too, so its points run from 0/30 to 29/30 of the way and stop one step
    /// short of the far end.
    /// </summary>
    private const int PointsPerPath = 30;

    /// <summary>A 500 m map with a lake, mud and a route, whose edits and props take every kind in turn.</summary>
    /// <param name="propScale">The size of every prop, 1 as made.</param>
    /// <param name="debris">The pieces of debris around each prop.</param>
    public static string Text(int stamps, int paths, int props, float propScale = 1f, int debris = 5)
    {
        // The fixed seed makes equal arguments give equal texts. All the local functions draw from
        // this one generator, so adding, removing or reordering a draw moves everything drawn
        // after it.
        var random = new SeededRandom(1);
        LevelEditorResources resources = LevelEditorTools.editorResources;
        var map = new LevelBuilder
        {
            mapName = "Sample",
            seed = 4,
            bumpsStrength = 0.7f,
            waterEnabled = true,
            waterHeight = 0.503f,
            usedExtraObjects =
                [new() { arrayID = 0, density = 0.5f }, new(), new() { arrayID = 2, density = 0.5f, onlyByEdges = true }],
            ignoredExtraObjectIDs = [3, 17],
            mudStamps = [new MudStamp { stampPosition = Anywhere(), stampSize = 20f, mudDepth = 0.3f, mudViscosity = 3f }],
            stamps = [.. Enumerable.Range(0, stamps).Select(Stamp)],
            paths = [.. Enumerable.Range(0, paths).Select(Path)],
        };
        // Props are drawn last: their sequence is lazy and runs only when the writer walks it,
        // after the route's three places have been drawn.
        return MapText.Write(
            map,
            "Tester",
            Enumerable.Range(0, props).Select(Prop),
            [new RouteLine("Run", "abcdefghij", [Anywhere(), Anywhere(), Anywhere()]).Write()]);

        // Keeps 30 m clear of each edge of the 500 m map.
        Vector3 Anywhere() => new(random.Range(30f, 470f), 260f, random.Range(30f, 470f));

        TerrainStamp Stamp(int i) => new()
        {
            stampAction = (ModAction)(i % Actions),
            stampTextureID = random.Range(0, resources.stampTextures.Count),
            stampPosition = Anywhere().XZ,
            stampRotation = random.Range(0f, 360f),
            stampSize = random.Range(20f, 60f),
            stampStrength = random.Range(0.2f, 0.6f),
            extraInt = Kind(i),
        };

        TerrainPath Path(int i) => new()
        {
            pathAction = (ModAction)(i % Actions),
            pathPattern = i % resources.pathPatterns.Count,
            pathWidth = random.Range(8f, 25f),
            pathStrength = random.Range(0.3f, 0.9f),
            extraInt = Kind(i),
            pathPositions = Line(Anywhere(), Anywhere()),
        };

        static List<Vector3> Line(Vector3 from, Vector3 to) =>
            [.. Enumerable.Range(0, PointsPerPath).Select(i => Vector3.Lerp(from, to, (float)i / PointsPerPath))];

        string Prop(int i) => new PropLine(
            i % resources.propsDictionary.Count, Anywhere(), Vector3.Up * i, Vector3.One * propScale)
        {
            Debris = (i, debris),
        }.Write();

        // The kind changes once per round of six actions, since i % 3 would give an action the
        // same kind every time. It runs from 1 to 3, or from -1 to 1 for AddingExtraObjects: i =
        // 13 is in round 2, which gives 3, or 1 for that action.
        static int Kind(int i) => i / Actions % 3 + (i % Actions == (int)ModAction.AddingExtraObjects ? -1 : 1);
    }

    /// <summary>Loads the play scene and runs frames until the map stands or is refused.</summary>
    public static LevelBuilder Build(string text)
    {
        // A refused map is returned as well, so callers that care must look at Failure.
        LevelBuilder builder = Open();
        Finish(builder, text);
        return builder;
    }

    public static LevelBuilder Open()
    {
        RunManagers.SpawnIfAbsent();
        Stage.LoadNow(SceneNames.CommunityMap);
        return Stage.Find<LevelBuilder>()!;
    }

    public static void Finish(LevelBuilder builder, string text)
    {
        builder.OnLevelDownloaded(text);
        // Without the test of Failure, a refused map would keep this loop running for ever.
        while (!builder.IsBuilt && builder.Failure is null)
        {
            GameLoop.RunFrame();
        }
    }
}
