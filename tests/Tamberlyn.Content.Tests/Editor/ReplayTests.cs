/*
 * Makes edits in the editor and then has ReplayCommand build the map again, where a null result
 * means that no difference was found. The cases are those in which the order or the numbering of
 * edits matters: objects turned into props, paint and shaping that overlap, a prop turned by a
 * fraction of a degree, and random sessions from fixed seeds. Edits go through the static Map and
 * Screen, as a player would make them, and a spawn point is added before each rebuild that a test
 * asks for directly.
 */
using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Maps.Editor;
using Tamberlyn.Game.Maps.Props;
using Tamberlyn.Game.Maps.Routes;
using Tamberlyn.Game.Maps.Scattering;
using Tamberlyn.Tools.Editor;
using static Tamberlyn.Tools.Editor.Mapmaker;

namespace Tamberlyn.Content.Tests.Editor;

public sealed class ReplayTests : EditorTest
{
    private readonly TestServer server;

    public ReplayTests() => server = new TestServer();

    public override void Dispose()
    {
        base.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_cut_over_an_object_made_a_prop_and_paint_that_overlaps_by_a_cliff_build_as_they_were_made()
    {
        // The scattered object nearest the middle. Clicking it turns it into a prop, so the cut
        // that follows goes over a spot whose scattered twin must stay away.
        Transform boulder = Scattered.MinBy(item => Vector2.Distance(item.Position.XZ, Middle))!;
        ClickOn(boulder);
        Assert.Single(Map.ignoredExtraObjectIDs);
        Edit("Stamp", "Cut", boulder.Position.XZ);

        Vector2 cliff = LevelEditorTools.CliffsParent.Children[0].Position.XZ;
        Screen.SetPaintTextureID(4);
        Edit("Stamp", "Paint", cliff);
        Screen.SetPaintTextureID(2);
        // The second paint lies 10 by 5 off the first, so the two textures overlap and the result
        // depends on the order in which they are laid.
        Edit("Stamp", "Paint", cliff + new Vector2(10, 5));
        AddSpawnPoint(Middle);

        Assert.Null(ReplayCommand.Rebuild(Map));
    }

    [Fact]
    public void An_object_made_a_prop_keeps_its_twin_away_whatever_is_kept_after_it()
    {
        // Read before planting: the bushes of the path are numbered from here on, which is how one
        // of them is told from the objects that were already there.
        int first = Map.lastPlacedExtraObjectID;
        Prepare("Path", "Plant", Middle);
        Screen.ChangePathWidth(40);
        Click("What to plant", "Bushes", "Apply");
        Transform bush = Scattered.First(item => item.Object.Require<ExtraObject>().ID >= first);
        Map.ChangeLevelCreationStep(LevelCreationStep.None);
        Look(bush.Position.XZ, 30);
        // Aims 0.4 above the bush's foot, so that the click meets the bush and not the ground
        // beside it.
        Stroke([Pixel(bush.Position + Vector3.Up * 0.4f)]);
        Vector3 promoted = Map.PlacedProp!.Transform.Position;
        Map.ApplyProp();

        // The stamp's bushes are numbered before the path's, as a rebuild numbers them.
        (int count, int next) = (Scattered.Count, Map.lastPlacedExtraObjectID);
        Prepare("Stamp", "Plant", Middle + new Vector2(70, 0));
        Click("What to plant", "Bushes", "Apply");
        Assert.True(Map.lastPlacedExtraObjectID > next);
        // Planting the stamp may raise the count only by the ids it used up. If ids go from 500 to
        // 520, there must be 20 more objects; a twin that came back would make it 21.
        Assert.Equal(count + Map.lastPlacedExtraObjectID - next, Scattered.Count);
        Assert.DoesNotContain(Scattered, item => Vector3.Distance(item.Position, promoted) < 0.01f);

        AddSpawnPoint(Middle - new Vector2(60, 0));
        Assert.Null(ReplayCommand.Rebuild(Map));
    }

    [Fact]
    public void Edits_of_every_kind_made_over_each_other_build_as_they_were_made()
    {
        Edit("Stamp", "Flatten", Middle);
        Edit("Path", "Raise", Middle);
        Edit("Stamp", "Raise", Middle + new Vector2(10, 0));
        Edit("Stamp", "Cut", Middle);
        Edit("Path", "Flatten", Middle + new Vector2(5, 5));
        Edit("Stamp", "Lower", Middle - new Vector2(10, 0));
        AddSpawnPoint(Middle - new Vector2(60, 0));

        Assert.Null(ReplayCommand.Rebuild(Map));
    }

    [Fact]
    public void A_checkpoint_by_a_turned_barn_stands_in_play_where_it_stood_in_the_editor()
    {
        Look(Middle, 90);
        Place("Building", "Barn", Middle);
        Transform barn = Map.PlacedProp!.Transform;

        // As its handle turns it; the map's text keeps whole degrees.
        barn.EulerAngles = new Vector3(0f, 30.9f, 0f);
        Map.ApplyProp();
        AddSpawnPoint(Middle - new Vector2(60, 0));
        // Has to be found while the barn stands at 30.9 degrees, because the search compares that
        // stance with the one at 30.
        Vector2 spot = CoveredOnlyAtWholeDegrees(barn);
        Click("Routes", "New route");
        DoubleTap(Middle + new Vector2(0, 40));
        DoubleTap(spot);
        // The case hangs on tenths of a metre, so the checkpoint is set on the exact spot and not
        // left where the tap put it.
        Map.SelectedRoute!.checkpoints[^1].Position = GroundAt(spot);
        Map.ChangeLevelCreationStep(LevelCreationStep.None);
        // Makes sure that the checkpoint is on the ground in the editor before the rebuild is
        // asked to keep it there.
        Assert.Equal(GroundAt(spot).Y, Map.routes[0].checkpoints[^1].Position.Y, 0.01f);

        string? difference = ReplayCommand.Rebuild(Map);
        // Passes the difference as the message too, so that a failure tells what was built
        // otherwise.
        Assert.True(difference is null, difference);

        // Its finish marker stands on the ground under the roof too, not up on it.
        Transform finish = Stage.Find<PlayerRoute>()!.checkpoints[^1];
        List<Renderer> parts = finish.Object.GetAllInChildren<Renderer>(includeHidden: true);
        Assert.NotEmpty(parts);
        // The parts may stand up to 1 above or below the checkpoint itself, which leaves no room
        // for a marker lifted onto the roof.
        Assert.All(parts, part => Assert.InRange(part.Transform.Position.Y, finish.Position.Y - 1f, finish.Position.Y + 1f));
    }

    // Seeds whose edits overlap, so that they build otherwise unless the editor makes the land again.
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(7)]
    public void A_map_of_random_edits_builds_as_it_was_made(int seed) =>
        Assert.Null(ReplayCommand.Replay(new EditorSession(seed), edits: 25));

    /// <summary>
    /// Selects the spawn point prop only after the step has changed to placing, and goes back to
    /// None at the end, so that later taps don't place another.
    /// </summary>
    private static void AddSpawnPoint(Vector2 place)
    {
        Map.ChangeLevelCreationStep(LevelCreationStep.PlacingObjects);
        Map.SelectProp(Map.spawnPointPropID);
        Look(place, 150);
        Tap(place);
        Map.ChangeLevelCreationStep(LevelCreationStep.None);
    }

    /// <summary>A place on the tenths of a metre by the barn's wall, which its roof covers once it is turned in whole degrees.</summary>
    private static Vector2 CoveredOnlyAtWholeDegrees(Transform barn)
    {
        Vector2 centre = new(MathF.Round(barn.Position.X), MathF.Round(barn.Position.Z));
        // A grid of 300 by 300 places, 0.1 apart, from 15 below the rounded centre to 14.9 above
        // it on both axes.
        Vector2[] near =
            [.. from i in Enumerable.Range(-150, 300) from j in Enumerable.Range(-150, 300) select centre + new Vector2(i, j) / 10f];
        // Made into an array at once, because the query has to be answered before the barn is
        // turned. Evaluated later, it would test the wrong stance.
        Vector2[] open = [.. near.Where(place => !Covered(place))];
        (Quaternion turned, Vector3 angles) = (barn.Rotation, barn.EulerAngles);
        // Cuts the fractions off, as 30.9 becomes 30, and does not round them to 31.
        barn.EulerAngles = new Vector3(MathF.Truncate(angles.X), MathF.Truncate(angles.Y), MathF.Truncate(angles.Z));
        // Throws if no place is open in one stance and covered in the other, so the test can't go
        // on with a spot that proves nothing.
        Vector2 spot = open.First(Covered);
        // The barn is put back by its saved rotation, since the map under test must keep the turn
        // of 30.9 degrees.
        barn.Rotation = turned;
        return spot;

        // Looks straight down from 50 above the barn's foot and asks whether the first hit belongs
        // to a prop. A ray that hits nothing counts as not covered.
        bool Covered(Vector2 place) => PhysicsWorld.RayCastAll(place.AtHeight(barn.Position.Y + 50f), Vector3.Down, [])
            .Select(hit => hit.Collider.GetInParents<Prop>() is not null).FirstOrDefault();
    }
}
