using System.Diagnostics;

namespace Tamberlyn.Game.Maps.Editor;

// The land that the map's text builds, made again out of sight a share in each frame after an edit is kept or a preview
// taken back, while the land on screen shows the edit laid on it alone. So the editor answers at once however many edits
// the map holds, and shows the built map's land, to the bit, once the making is done.
public sealed partial class LevelEditor
{
    /// <summary>The work on the hidden land in one frame, beside the frame's own.</summary>
    private static readonly TimeSpan FrameShare = TimeSpan.FromMilliseconds(8);

    private LandRemake? remake;

    /// <summary>The land on screen is the one that the map's text builds.</summary>
    public bool LandIsExact => remake is null;

    /// <summary>Steps of a remake are short, so that a frame's share ends soon after it is spent.</summary>
    protected override TimeSpan StepWork => TimeSpan.FromMilliseconds(2);

    /// <summary>Finishes making the land now, for work that needs the land that the map's text builds.</summary>
    public void FinishLand()
    {
        if (remake is { } pending)
        {
            pending.Finish();
            PutRemadeLand();
        }
    }

    /// <summary>Starts making the land again with every edit of the map, over again if it was under way.</summary>
    private void RemakeLand()
    {
        remake?.Dispose();
        remake = new LandRemake(this);
    }

    /// <summary>Gives up the land being made, for a land generated anew.</summary>
    private void DropRemake()
    {
        remake?.Dispose();
        remake = null;
    }

    private void RemakeInFrame()
    {
        if (remake?.Work(FrameShare) == true)
        {
            PutRemadeLand();
        }
    }

    private void PutRemadeLand()
    {
        remake!.PutInPlace();
        remake = null;
        SeatMudStamps();
        SettleRoutes();
        if (ShowsPreview && previewed is not null)
        {
            ShowAlone(previewed);
        }
    }

    /// <summary>
    /// A land made as a rebuild makes it, on a detached terrain and under detached parents, with the map's own replay.
    /// Between its shares the land on screen and the map's fields are as they were.
    /// </summary>
    private sealed class LandRemake : IDisposable
    {
        private readonly MapModel map;
        private readonly HeightTerrain shown;
        private readonly HeightTerrain hidden;
        private readonly IEnumerator<string?> steps;

        private readonly Dictionary<string, SceneObject> parents = new()
        {
            [LevelEditorTools.ExtraObjectsParent.Name] = new(LevelEditorTools.ExtraObjectsParent.Name),
            [LevelEditorTools.CliffsParent.Name] = new(LevelEditorTools.CliffsParent.Name),
        };

        // The map's fields as the hidden land has them.
        private int nextID;
        private List<MapModel.IdRange> numbering = [];
        private List<int> ignored;

        public LandRemake(MapModel map)
        {
            (this.map, shown) = (map, map.terrain);
            hidden = HeightTerrain.Create("Remade land", shown.Size, shown.HeightResolution, shown.PaintResolution);
            hidden.Transform.Position = shown.Origin;
            (hidden.TreePrototypes, hidden.Layers) = (shown.TreePrototypes, shown.Layers);
            ignored = [.. map.ignoredExtraObjectIDs];
            steps = map.RemakeSteps().GetEnumerator();
        }

        /// <summary>Works for about so long; true once the land is made.</summary>
        public bool Work(TimeSpan share)
        {
            long start = Stopwatch.GetTimestamp();
            using (Aside())
            {
                while (Stopwatch.GetElapsedTime(start) < share)
                {
                    if (!steps.MoveNext())
                    {
                        return true;
                    }
                }
            }

            return false;
        }

        public void Finish() => Work(TimeSpan.MaxValue);

        /// <summary>Shows the land made, in place of the one on screen.</summary>
        public void PutInPlace()
        {
            shown.SetHeights(0, 0, hidden.GetHeights());
            shown.SetPaint(0, 0, hidden.GetPaint());
            shown.Trees = hidden.Trees;
            foreach ((string name, SceneObject parent) in parents)
            {
                Stage.Current.Roots.Where(root => root.Name == name).ToList().ForEach(root => root.DestroyNow());
                parent.Spawn();
            }

            (map.lastPlacedExtraObjectID, map.numbering) = (nextID, numbering);
            map.ignoredExtraObjectIDs.Clear();
            map.ignoredExtraObjectIDs.AddRange(ignored);
            steps.Dispose();
        }

        public void Dispose()
        {
            steps.Dispose();
            parents.Values.ToList().ForEach(parent => parent.DestroyNow());
        }

        private Scope Aside()
        {
            var scope = new Scope(this, LevelEditorTools.SetAside(parents));
            (map.terrain, map.lastPlacedExtraObjectID, map.numbering) = (hidden, nextID, numbering);
            (scope.Ignored, map.ignoredExtraObjectIDs) = (map.ignoredExtraObjectIDs, ignored);
            return scope;
        }

        private sealed class Scope(LandRemake remake, IDisposable parents) : IDisposable
        {
            public int ShownID { get; } = remake.map.lastPlacedExtraObjectID;

            public List<MapModel.IdRange> ShownNumbering { get; } = remake.map.numbering;

            public List<int> Ignored { get; set; } = [];

            public void Dispose()
            {
                MapModel map = remake.map;
                (remake.nextID, remake.numbering, remake.ignored) = (map.lastPlacedExtraObjectID, map.numbering, map.ignoredExtraObjectIDs);
                (map.terrain, map.lastPlacedExtraObjectID, map.numbering) = (remake.shown, ShownID, ShownNumbering);
                map.ignoredExtraObjectIDs = Ignored;
                parents.Dispose();
            }
        }
    }
}
