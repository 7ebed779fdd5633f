/*
 * Lays out the levels on their landscapes and checks by geometry that they can be played as
 * designed. One test walks the line to the finish and gathers what stands in a vehicle's way; the
 * other floods outwards from the start to see whether a parking lane has a gap. Both rest on
 * Touches, which tells whether a place lies within an item's box grown by a margin.
 */
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Landscapes;
using Tamberlyn.Content.Levels;

namespace Tamberlyn.Content.Tests.Levels;

public sealed class LevelDesignTests : GameTest
{
    /// <summary>Half the width of a large vehicle, in metres.</summary>
    private const float HalfWidth = 1.3f;

    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 10)]
    [InlineData(2, 10)]
    [InlineData(3, 10)]
    public void EveryLevelHasAClearLineToItsFinish(int mode, int count)
    {
        MissionMap map = MissionMap.All[mode];
        Landscape land = map.BuildLandscape();
        land.Root.Spawn();

        Assert.Equal(count, map.Levels.Count);
        // Faults are collected as text and compared with an empty list, so one failure names the
        // blocked points of the whole map, with levels counted from 1.
        Assert.Empty(
            map.Levels.SelectMany((design, i) => FaultsOf(design.LayOut(land)).Select(fault => $"level {i + 1}: {fault}")));
    }

    [Fact]
    public void NoParkingLaneCanBeLeftWithoutMeetingARespawnZone()
    {
        const float Astray = 14f;
        MissionMap map = MissionMap.All[3];
        Landscape land = map.BuildLandscape();
        foreach ((int index, Level level) in map.Levels.Select(design => design.LayOut(land)).Index())
        {
            LevelItem[] zones = [.. level.Items.Where(item => item.Kind == ItemKind.Respawner)];
            HashSet<Vector3> reached = [];
            // Floods over a grid of 1 metre at height 0. Places that touch a respawn zone are not
            // passed on, so zones act as walls. A gap lets the flood run on until a place is 14 or
            // more from the line, where the assertion ends it.
            for (Stack<Vector3> open = new([Vector3.Round(level.Start.Position).WithY(0f)]); open.TryPop(out Vector3 at);)
            {
                // The margin of 1.1 is wider than a step of 1, so the flood can't jump over even a
                // thin zone.
                if (reached.Add(at) && !zones.Any(zone => Touches(zone, at, margin: 1.1f)))
                {
                    bool inLane = level.Line.Any(point => Vector3.Distance(point.Position, at) < Astray);
                    Assert.True(inLane, $"Level {index + 1} can be left at {at}.");
                    Array.ForEach([Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ], step => open.Push(at + step));
                }
            }
        }
    }

    private static List<string> FaultsOf(Level level)
    {
        // Spawned so that the overlap test has colliders to meet, and destroyed before returning,
        // or it would block the line of the next level.
        SceneObject scenery = SceneryGroup.Build(level.Scenery).Spawn();
        List<string> faults = [];
        List<Collider> met = [];
        foreach ((int index, LinePoint point) in level.Line.Index())
        {
            // Clear of the logs and slabs that are there to be driven over.
            PhysicsWorld.OverlapSphere(point.Position + Vector3.Up * (HalfWidth + 0.5f), HalfWidth, met);
            faults.AddRange(met.Select(collider => $"{collider.Object.Name} blocks point {index}"));
            faults.AddRange(level.Items
                .Where(item => item.Kind is ItemKind.Barrel or ItemKind.Respawner && Touches(item, point.Position))
                .Select(item => $"a {item.Kind} touches point {index}"));
        }

        LevelItem finish = Assert.Single(level.Items, item => item.Kind == ItemKind.Finish);
        Assert.True(Touches(finish, level.Line[^1].Position));
        // The last six points may touch the finish as the vehicle arrives; an earlier touch would
        // end the level too soon.
        Assert.DoesNotContain(level.Line.SkipLast(6), point => Touches(finish, point.Position));
        scenery.DestroyNow();
        return faults;
    }

    /// <summary>
    /// Turns the place into the item's own frame, so that a plain box will do for a turned item.
    /// The margin is shared by both sides: the default is 2 × 1.3 + 1 = 3.6, so an item 10 wide is
    /// touched up to 5 + 1.8 = 6.8 from its middle. In height the box reaches 1 below the foot and
    /// 1 above the top.
    /// </summary>
    private static bool Touches(LevelItem item, Vector3 vehicle, float margin = 2f * HalfWidth + 1f) =>
        Bounds.Around(Vector3.Up * item.Size.Y / 2f, item.Size + new Vector3(margin, 2f, margin))
            .Contains(item.Pose.Rotation.Inverted * (vehicle - item.Pose.Position));
}
