/*
 * Places roads, props, routes and mud pits in the map editor and checks the rules they keep when
 * moved, sized, copied or removed. Each test starts from the map and view that EditorTest sets up,
 * and works through the buttons and handles on the screen by way of Mapmaker's helpers. The
 * outcome is then read from the map's own objects. Handles sit on a circle around the selected
 * thing, so several tests work out where to grab from that circle's radius.
 */
using Tamberlyn.Game.Maps.Editor;
using Tamberlyn.Game.Maps.Props;
using Tamberlyn.Game.Maps.Routes;
using Tamberlyn.Game.Terrain.Mud;
using static Tamberlyn.Tools.Editor.Mapmaker;

namespace Tamberlyn.Content.Tests.Editor;

public sealed class FurnishingTests : EditorTest
{
    [Fact]
    public void Roads_join_end_to_end_when_dragged_or_duplicated_and_part_again()
    {
        Look(Middle, 90);
        Place("Road", "Paved road", Middle);
        Prop first = Map.PlacedProp!;
        // A road's origin is at its middle, so its end lies half a length away.
        float length = 2f * first.snapPoints[1].transform.LocalPosition.Z;
        Place("Road", "Paved road", Middle + new Vector2(12, length));
        Prop second = Map.PlacedProp!;
        Vector2 handle = Middle + new Vector2(12 + Screen.circleDrawer.radius, length);
        // The second road starts 12 m to the side of where it would fit. Dragging it back by 11
        // leaves a gap of 1 m, which joining has to close.
        Drag(Screen.movePropButton, handle, handle - new Vector2(11, 0));
        AssertJoined(first, second);

        Click("Duplicate");
        AssertJoined(second, Map.PlacedProp!);
        // Turns joining off, so the copy can be pulled away. The middle road was joined at both
        // ends and keeps one joint, and the copy keeps none.
        Click("Join roads and bridges");
        Drag(Screen.movePropButton, new Vector2(60, 0));
        Assert.Equal([1, 1, 0], new[] { first, second, Map.PlacedProp! }.Select(road => road.snappedPointsCount));

        static void AssertJoined(Prop rear, Prop front)
        {
            AssertNear(rear.snapPoints[1].leftAffector!.Position, front.snapPoints[0].rightAffector!.Position);
            // The ends themselves may differ a little and in height; it is the affectors above
            // that must meet closely.
            AssertNear(rear.snapPoints[1].transform.Position.WithY(0), front.snapPoints[0].transform.Position.WithY(0), 0.6f);
        }
    }

    [Fact]
    public void A_prop_is_sized_in_tenths_lifted_within_its_limits_and_removed()
    {
        Look(Middle, 70);
        Place("Stunt", "Platform", Middle);
        Prop prop = Map.PlacedProp!;
        float reach = Screen.circleDrawer.radius;
        // One drag does two things: going from straight ahead to the right turns the prop by about
        // 90 degrees, and ending at one and a half times the radius scales it to about 1.5.
        Drag(Screen.sizePropButton, Middle + new Vector2(0, reach), Middle + new Vector2(1.5f * reach, 0));
        Assert.Contains(prop.Transform.LocalScale.X, new[] { 1.4f, 1.5f, 1.6f });
        Assert.InRange(prop.Transform.EulerAngles.Y, 80, 100);
        Assert.Contains($"Size: {Numbers.Write(prop.Transform.LocalScale.X)}", OnScreen.Texts);

        Drag(Screen.liftPropButton, new Vector2(0, 40));
        AssertNear(GroundAt(prop.Transform.Position.XZ) + Vector3.Up * 2f, prop.Transform.Position, 0.01f);
        // At the rate of the drag before, 40 for 2 m, this would end 8 m under the ground, so the
        // lower limit has to stop it.
        Drag(Screen.liftPropButton, new Vector2(0, -200));
        Assert.Equal(prop.minLift, prop.currentLift);
        Click("RemoveProp");
        Assert.Equal(0, Map.CountProps());
    }

    [Fact]
    public void The_circle_shrinks_to_keep_a_props_handles_on_the_screen()
    {
        Place("Building", "Barn", Middle);
        float full = Screen.circleDrawer.radius;
        Look(Middle, full * 1.2f);
        Assert.InRange(Screen.circleDrawer.radius, Screen.circleDrawerMinRadius, full * 0.9f);

        // The handle in front would sit at the window's foot, where the hint is: it stands just above it, caption and all.
        Area handle = Screen.removePropButton.Require<Widget>().ScreenRect;
        Area hint = Screen.editPropText.Require<Widget>().ScreenRect;
        // Below zero the handle would lie on the hint; above the upper limit the circle would have
        // shrunk more than it needs to.
        Assert.InRange(handle.Min.Y - hint.Max.Y, 0f, 40f * Canvas.PixelsPerUnit);
    }

    [Fact]
    public void A_reshaped_route_gets_a_new_id_and_one_that_leads_nowhere_is_dropped()
    {
        Click("Routes", "New route");
        PlayerRoute route = Map.SelectedRoute!;
        HashSet<string> ids = [];
        foreach (Vector2 place in new Vector2[] { new(220, 220), new(250, 280), new(300, 240) })
        {
            DoubleTap(place);
            ids.Add(route.routeID);
        }

        Stroke([Pixel(route.checkpoints[1].Position + Vector3.Up * 3f)]);
        string held = route.routeID;
        // Even a drag that goes nowhere gives a new id. That id is not collected, so the five
        // counted below come from three points placed, one move and one removal.
        Drag(Screen.moveCheckpointButton, Vector2.Zero);
        Assert.NotEqual(held, route.routeID);
        Drag(Screen.moveCheckpointButton, new Vector2(80, 0));
        Assert.InRange(route.checkpoints[1].Position.X, 265, 285);
        ids.Add(route.routeID);
        Click(EditorControls.RemoveCheckpoint);
        ids.Add(route.routeID);
        Assert.Equal((5, 2), (ids.Count, route.checkpoints.Count));

        Click("New route");
        DoubleTap(Middle);
        // Leaves behind a route with one point and another with none, and neither may stay in the
        // map.
        Click("New route", "Mud");
        Assert.Equal([route], Map.routes);
    }

    [Fact]
    public void There_are_three_mud_pits_at_most_a_fourth_is_refused_in_words_and_they_push_each_other_apart()
    {
        Click("Mud");
        // The second pit is placed about 11 m from the first, too near for their size, so they
        // must move until their bounds just touch. The fourth is one more than a map may hold.
        Array.ForEach<Vector2>([Middle, Middle + new Vector2(8, -8), new(210, 310), new(320, 310)], DoubleTap);
        Assert.Contains("3/3", OnScreen.Texts);
        Assert.Equal("This map has 4 mud pits; a map holds at most 3.", Map.editRefusal);
        (MudStamp first, MudStamp second) = (Map.mudStamps[0], Map.mudStamps[1]);
        Assert.Equal(first.boundsRadius + second.boundsRadius, Vector3.Distance(first.stampPosition, second.stampPosition), 1f);

        // Publishing must not get past the refusal: the step checked below is still that of the
        // mud.
        Click("Publish");
        Tap(second.stampPosition.XZ);
        Drag(Screen.sizeMudStampButton, new Vector2(0, 200));
        Assert.Equal((LevelCreationStep.AddingMud, Map.maxMudStampSize), (Map.levelCreationStep, second.stampSize));
        Assert.Equal(second.stampPosition, second.stampIndicator!.Transform.Position);
    }
}
