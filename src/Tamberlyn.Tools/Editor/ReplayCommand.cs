using System.Diagnostics;
using Tamberlyn.Content.Scenes;
using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Maps.Editor;
using Tamberlyn.Game.Services;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Server;
using Tamberlyn.Tools.Commands;

namespace Tamberlyn.Tools.Editor;

/// <summary>
/// Makes maps of random edits in the editor, uploads each to a server of its own, and has the map scene build it from the
/// downloaded text: the world built must be the world that was made.
/// </summary>
public sealed class ReplayCommand : ICommand
{
    private const int DefaultSessions = 20;
    private const int DefaultEdits = 40;

    public string Usage => "replay [--sessions N] [--edits M] [--seed S]";

    public string Summary => "makes maps of random edits, uploads, downloads and builds each; a line each, ending ok or FAILED";

    public bool Run(Arguments arguments)
    {
        int sessions = arguments.Int("--sessions") ?? DefaultSessions;
        int edits = arguments.Int("--edits") ?? DefaultEdits;
        int seed = arguments.Int("--seed") ?? 1;
        using GameServer server = GameServer.Start(
            new ServerOptions(ServerOptions.AnyFreePort, Path.Combine(Runtime.ProfileFolder!, "replay-server")));
        ServerLink.Use(server.Address);
        RunManagers.SpawnIfAbsent();
        var watch = Stopwatch.StartNew();
        int failed = 0;
        for (int i = 0; i < sessions; i++)
        {
            var session = new EditorSession(seed + i);
            string? difference = Replay(session, edits);
            failed += difference is null ? 0 : 1;
            Console.WriteLine($"session {seed + i} ({session.Summary}) {(difference is null ? "ok" : $"FAILED: {difference}")}");
        }

        Console.WriteLine($"{sessions - failed} of {sessions} sessions ok in {watch.Elapsed.TotalSeconds:0} s");
        return failed == 0;
    }

    /// <summary>The first way in which the map that the scene built is not the map that was made, or none.</summary>
    public static string? Replay(EditorSession session, int edits) => Rebuild(session.Make(edits));

    /// <summary>Uploads the map open in the editor, has the map scene build it, and tells the first difference, if any.</summary>
    public static string? Rebuild(LevelEditor editor)
    {
        try
        {
            editor.FinishLand();
            World made = World.OfLand(editor);
            LevelEditorTools.ApplyMudStamps(editor.mudStamps, editor.terrain);
            made.WithMud(editor);
            if (Upload(editor) is not { } id)
            {
                return "the upload failed";
            }

            GameState.mapToDownload = id;
            Stage.LoadNow(SceneNames.CommunityMap);
            LevelBuilder builder = Stage.Find<LevelBuilder>()!;
            World? built = null;
            Outside.Await(() =>
            {
                // Once the props are placed and the land settled, before props are baked and mud is laid.
                if (built is null && builder.mapBuildStatusText?.Text == "Adding roads")
                {
                    built = World.OfLand(builder);
                }

                return builder.IsBuilt || builder.Failure is not null;
            });
            if (builder.Failure is { } failure || built is null)
            {
                return builder.Failure ?? "the build never reached its props";
            }

            built.WithMud(builder);
            return made.FirstDifference(built);
        }
        catch (Exception problem) when (problem is TimeoutException)
        {
            return problem.Message;
        }
    }

    private static string? Upload(LevelEditor editor)
    {
        bool? failed = null;
        editor.OnLevelUploadFinished += outcome => failed = outcome;
        editor.UploadMap();
        Outside.Await(() => failed is not null);
        return failed == false ? editor.mapID : null;
    }
}
