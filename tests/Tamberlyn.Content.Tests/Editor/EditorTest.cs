using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Maps.Editor.Screen;
using Tamberlyn.Game.Maps.Scattering;
using Tamberlyn.Tools.Editor;
using static Tamberlyn.Tools.Editor.Mapmaker;

namespace Tamberlyn.Content.Tests.Editor;

/// <summary>Starts in the editor, on a new map with boulders, looking at its middle.</summary>
public abstract class EditorTest : GameTest
{
    protected static readonly Vector2 Middle = new(250, 250);

    protected EditorTest()
    {
        Begin().usedExtraObjects[0] = new ExtraObjectReference { arrayID = 0, density = 1f };
        Map.GenerateTerrain(dontShowNotification: false);
        Look(Middle, 220);
    }

    protected static LevelEditorUI Screen => Map.ui;

    protected static IReadOnlyList<Transform> Scattered => LevelEditorTools.ExtraObjectsParent.Children;

    /// <summary>Leaves a stamp or a path ready to be previewed or applied.</summary>
    protected static void Prepare(string tool, string action, Vector2 place)
    {
        Click("Sculpt", tool, action);
        Look(place, 220);
        if (tool == "Stamp")
        {
            Tap(place);
        }
        else
        {
            Draw(place + new Vector2(-25, -20), place, place + new Vector2(30, 5));
        }
    }

    protected static void Edit(string tool, string action, Vector2 place)
    {
        Prepare(tool, action, place);
        Click("Apply");
    }

    protected static void ClickOn(Transform thing)
    {
        Look(thing.Position.XZ, 60);
        Stroke([Pixel(thing.Position)]);
    }

    /// <summary>All that edits can change of the land, as it stands now.</summary>
    protected sealed class Land
    {
        private readonly float[] heights = World.Flat(Map.terrain.GetHeights());
        private readonly float[] paint = World.Flat(Map.terrain.GetPaint());
        private readonly TreeInstance[] trees = [.. Map.terrain.Trees];
        private readonly int nextObjectID = Map.lastPlacedExtraObjectID;

        private readonly (int? ID, Vector3 Place)[] objects =
        [
            .. Scattered.Concat(LevelEditorTools.CliffsParent.Children)
                .Where(item => item.Object.Active).Select(item => (item.Object.Get<ExtraObject>()?.ID, item.Position)),
        ];

        /// <summary>Which parts differ from the land as it stands now. Heights are fractions of their range.</summary>
        public IEnumerable<string> Changes(float heightSlack = 0f, float paintSlack = 0f)
        {
            var now = new Land();
            (string Name, bool Same)[] parts =
            [
                ("heights", Near(heights, now.heights, heightSlack)),
                ("paint", Near(paint, now.paint, paintSlack)),
                ("trees", trees.Select(Upright).SequenceEqual(now.trees.Select(Upright))),
                ("objects", nextObjectID == now.nextObjectID && objects.Length == now.objects.Length && objects.Zip(now.objects)
                    .All(pair => pair.First.ID == pair.Second.ID
                        && Vector3.Distance(pair.First.Place, pair.Second.Place) < 0.11f)),
            ];
            return parts.Where(part => !part.Same).Select(part => part.Name);
        }

        // A tree stands on the ground, whatever height it holds.
        private static TreeInstance Upright(TreeInstance tree) => tree with { Position = tree.Position.WithY(0f) };

        private static bool Near(float[] a, float[] b, float slack) =>
            a.AsSpan().SequenceEqual(b) || a.Zip(b, (x, y) => MathF.Abs(x - y)).Max() <= slack;
    }
}
