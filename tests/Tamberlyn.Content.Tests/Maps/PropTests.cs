/*
 * Places catalogue props in the level editor and checks what a built map relies on: the saved
 * line, the colliders left after baking, the joining of road and bridge ends, and debris made from
 * a seed. The tests get their props from Place, which spawns under the shared props parent and
 * sets the pose before it initializes the prop. Joining is driven by repeated DoSnapping calls,
 * and its result is read from the poses and snap points afterwards.
 */
using Tamberlyn.Content.Props;
using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Maps.Props;

namespace Tamberlyn.Content.Tests.Maps;

public sealed class PropTests : GameTest
{
    [Fact]
    public void EveryPropIsPicturedAndKeepsItsLineAndItsCollidersThroughBaking()
    {
        // Enum.GetValues comes back in ascending order, hence the Order call; a prop type with no
        // catalogue entry makes the two lists differ.
        Assert.Equal(Enum.GetValues<PropType>(), PropCatalogue.All.Select(entry => entry.propType).Distinct().Order());
        foreach (PropTemplate entry in PropCatalogue.All)
        {
            Prop placed = Place(entry.propName, new(10.5f, 2, 3), yaw: 123);
            placed.ToggleExtra0(true);
            string line = placed.Serialize();
            // The first prop has to go before the second is placed, or the Assert.Single below
            // would find two under the shared parent.
            placed.Object.DestroyNow();
            // It starts at the default pose, so a pose that matches afterwards can only have come
            // from the line.
            Prop rebuilt = Place(entry.propName, default);
            rebuilt.Deserialize(line);
            // Only the first 15 fields between bars are compared; a difference in a later field
            // does not fail the test.
            Assert.Equal(line.Split('|')[..15], rebuilt.Serialize().Split('|')[..15]);
            Assert.Single(LevelEditorTools.PropsParent.Object.GetAllInChildren<Prop>(includeHidden: true));
            Assert.Contains(entry.propImage.Texture.Pixels, channel => channel == 255);

            SceneObject baked = rebuilt.Object;
            rebuilt.BakeProp();
            // These six are excused from having a collider. A new prop that can be driven through
            // must be added here.
            bool passable = entry.propName is "Spawn point" or "Flag" or "Bush" or "Red bush" or "Sagebrush" or "Prickly pear";
            Assert.True(passable || baked.GetInChildren<Collider>() is not null, entry.propName);
            baked.DestroyNow();
        }
    }

    [Fact]
    public void ARoadIsPulledToItsNeighbourBendsAtTheJointAndLetsGo()
    {
        Prop first = Place("Paved road", default);
        Prop second = Place("Paved road", new(4, 0.5f, 12.5f), yaw: 30);
        for (int i = 0; i < 30; i++)
        {
            Assert.True(second.DoSnapping());
        }

        (SnapPoint front, SnapPoint rear) = (first.snapPoints[1], second.snapPoints[0]);
        // The joint takes x 0 and z 6 from the first road's end but keeps the second road's height
        // of 0.5.
        AssertNear(new(0, 0.5f, 6), rear.transform.Position);
        AssertNear(front.leftAffector!.Position, rear.rightAffector!.Position);
        Assert.Equal(30f, Math.Abs(second.Yangle), 0.1f);

        // The wedge on the outside of the bend can be driven on.
        first.PreBakeProp();
        second.PreBakeProp();
        Assert.True(PhysicsWorld.RayCast(new(-3.3f, 5, 6.7f), Vector3.Down, out CastHit hit));
        Assert.Equal(0.55f, hit.Point.Y, 0.05f);
        first.CancelPreBake();
        second.CancelPreBake();

        second.Transform.Position += new Vector3(0, 0, 50);
        Assert.False(second.DoSnapping());
        // One sum covers three counts: it is zero only when both roads have dropped their links.
        Assert.Equal(0, first.snappedPointsCount + first.attachedSnapPoints.Count + second.attachedSnapPoints.Count);
        AssertNear(new(-4, 0, 6), front.leftAffector.Position);
    }

    [Fact]
    public void ABridgeLinesUpWithAFreeEndOfItsOwnType()
    {
        Place("Timber bridge", default);
        Prop second = Place("Timber bridge", new(2, 1, 13), yaw: 20);
        for (int i = 0; i < 40; i++)
        {
            second.DoSnapping();
        }

        AssertNear(new(0, 0, 12), second.Transform.Position, 0.02f);
        // The first bridge's end at z 6 is already taken, and the road below meets the free end at
        // z -6 but is of another type.
        Assert.False(Place("Timber bridge", new(0.5f, 0, 12)).DoSnapping());
        Assert.False(Place("Paved road", new(0, 0, -12)).DoSnapping());
    }

    [Fact]
    public void DebrisFollowsFromItsSeedAndStaysPutThroughTestDrives()
    {
        Prop garden = Place("Rock garden", default);
        Vector3[] first = Strewn();
        // Strewing with another seed and count in between shows that the second layout comes from
        // its arguments and not from what lay there before.
        garden.PlaceDebris(3, 9);

        Assert.Equal(first, Strewn());
        Assert.Equal(12, first.Length);
        for (int drive = 0; drive < 3; drive++)
        {
            garden.PreBakeProp();
            garden.CancelPreBake();
        }

        Assert.All(garden.debrisParent!.Children, piece => Assert.InRange(piece.Position.Y, -0.4f, 0.31f));

        Vector3[] Strewn()
        {
            garden.PlaceDebris(17, 12);
            // The product folds place and size into one vector, so a change in either shows in one
            // comparison.
            return [.. garden.debrisParent!.Children.Select(piece => piece.Position * piece.LocalScale)];
        }
    }

    private static Prop Place(string name, Vector3 position, float yaw = 0f)
    {
        Prop prop = PropCatalogue.Named(name).Spawn(LevelEditorTools.PropsParent);
        prop.Transform.SetPose(position, Quaternion.Euler(0f, yaw, 0f));
        prop.Initialize();
        return prop;
    }
}
