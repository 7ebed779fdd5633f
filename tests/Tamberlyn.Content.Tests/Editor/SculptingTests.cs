/*
 * Drives the sculpting tools with taps, strokes and buttons, and checks what they leave on the
 * land and in the map's records. Most checks take a Land before an action and ask it afterwards
 * for its changes: a preview must show some, and undoing it must leave none. The rest read the
 * state that the gestures set, such as the stamp's position, the path's points and the camera's
 * targets. Positions are given on the ground plane, so drags on the handles can be reckoned in map
 * units.
 */
using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Maps.Editor;
using Tamberlyn.Game.Maps.Scattering;
using Tamberlyn.Game.Maps.Text;
using static Tamberlyn.Tools.Editor.Mapmaker;

namespace Tamberlyn.Content.Tests.Editor;

public sealed class SculptingTests : EditorTest
{
    [Theory]
    [InlineData("Stamp")]
    [InlineData("Path")]
    public void A_preview_shows_its_edit_and_is_undone_without_a_trace(string tool)
    {
        // On a slope, among cliffs and boulders.
        Vector2 place = LevelEditorTools.CliffsParent.Children.Select(cliff => cliff.Position.XZ)
            .MinBy(cliff => Scattered.Min(boulder => Vector2.Distance(boulder.Position.XZ, cliff)));
        var before = new Land();
        // The tool is set up once and stays in place for the six actions, so the land must be back
        // as it was after each Undo before the next action is tried.
        Prepare(tool, "Raise", place);
        Screen.ChangePathWidth(40);
        Screen.SetPaintTextureID(2);
        (string, string)[] effects =
        [
            ("Raise", "objects"), ("Lower", "heights"), ("Flatten", "heights"),
            ("Paint", "paint"), ("Plant", "trees"), ("Cut", "trees"),
        ];
        foreach ((string action, string changed) in effects)
        {
            // Preview is pressed twice, yet Undo only once: the second press must not make the
            // first one's changes part of the land to go back to.
            Click(action, "Preview", "Preview");
            Assert.Contains(changed, before.Changes());
            Click("Undo");
            Assert.Empty(before.Changes());
        }

        // Leaves the tool with a preview still showing. That must take the preview back by itself
        // and record neither a stamp nor a path.
        Click("Raise", "Preview", "Mud");
        Assert.Empty(before.Changes());
        Assert.Equal(0, Map.stamps.Count + Map.paths.Count);
    }

    [Fact]
    public void Undoing_trees_spares_those_planted_earlier_on_the_same_spots()
    {
        Edit("Stamp", "Plant", Middle);
        // Taken after the first planting, so an Undo that cleared the spots of all their trees
        // would show up as a change.
        var planted = new Land();
        Tap(Middle);
        Click("Preview", "Undo");
        Assert.Empty(planted.Changes());
    }

    [Fact]
    public void Only_an_object_that_outlasts_the_preview_can_be_picked_up()
    {
        // An object about 15 from the middle. Its id and seat are kept as values because the
        // object itself is replaced once the preview is taken back.
        Transform older = Scattered.MinBy(item => MathF.Abs(Vector2.Distance(item.Position.XZ, Middle) - 15f))!;
        (int id, Vector3 seat) = (older.Object.Require<ExtraObject>().ID, older.Position);
        Prepare("Stamp", "Plant", Middle);
        Click("What to plant", "Bushes", "Preview");
        // Takes the previewed bush farthest from the middle along x. The click must leave the
        // editor in the Modifying step and put no id on the ignored list.
        ClickOn(Map.extraObjectsAddedForPreview.MaxBy(item => MathF.Abs(item.Transform.Position.X - Middle.X))!.Transform);
        Assert.Equal(LevelCreationStep.Modifying, Map.levelCreationStep);
        Assert.Empty(Map.ignoredExtraObjectIDs);

        // Taking the preview back makes the scattered objects anew: the one picked up is found again by its id.
        Map.PlaceStamp(seat + Vector3.Right * 12f);
        Click("Raise", "Preview");
        Transform raised = Scattered.Single(item => item.Object.Get<ExtraObject>()?.ID == id);
        Assert.True(raised.Position.Y > seat.Y + 1f);
        ClickOn(raised);
        // The object was more than 1 higher in the preview when it was clicked, but the prop must
        // stand at the seat it had before, since the raised ground goes with the preview.
        AssertNear(seat, Map.PlacedProp!.Transform.Position);
        Assert.Equal([id], Map.ignoredExtraObjectIDs);
        Assert.DoesNotContain(Scattered, item => item.Object.Get<ExtraObject>()?.ID == id);
    }

    [Fact]
    public void The_handles_move_turn_and_size_the_stamp_that_is_recorded()
    {
        Prepare("Stamp", "Lower", Middle);
        Drag(Screen.moveStampButton, Middle, Middle + new Vector2(20.5f, -10.5f));
        Vector2 centre = Map.stampPosition.XZ;
        // One drag both turns and sizes: the handle goes from 35 ahead of the centre to 50 beside
        // it. That is a quarter turn and a reach of 50, hence a rotation of 80 to 100 and a size
        // of 45 to 55.
        Drag(Screen.sizeStampButton, centre + new Vector2(0, 35), centre + new Vector2(50, 0));
        Click("Apply");

        var stamp = Assert.Single(Map.stamps);
        Assert.InRange(Vector2.Distance(stamp.stampPosition, new(270, 239)), 0, 1.5f);
        Assert.InRange(stamp.stampRotation, 80, 100);
        Assert.InRange(stamp.stampSize, 45, 55);
        Assert.False(OnScreen.CanClick("Apply"));
    }

    [Fact]
    public void A_path_needs_a_stretch_and_holds_the_camera_while_it_is_drawn()
    {
        Click("Sculpt", "Path");
        Vector3 lookedAt = Map.cameraTarget_TargetPos;
        // A stroke of 6 is too short to count as a path and leaves nothing drawn, while the one of
        // 11 below gives three points.
        Draw(Middle, Middle + new Vector2(6, 0));
        Assert.Equal(PathState.NotDrawn, Map.pathState);

        Draw(Middle, Middle + new Vector2(11, 0));
        Assert.Equal((PathState.FinishedDrawing, 3), (Map.pathState, Map.pathPositions.Count));
        Assert.Equal(lookedAt.XZ, Map.cameraTarget_TargetPos.XZ);
        Click(EditorControls.RemovePath);
        Assert.Empty(Map.pathPositions);
    }

    [Fact]
    public void Dragging_pans_a_right_drag_orbits_and_the_wheel_zooms_and_none_of_them_places_a_stamp()
    {
        // A hundred pixels at 220 m pan by 0.2 × 220 / 50 metres for each pixel.
        Click("Sculpt");
        Stroke([new(800, 400), new(700, 400)]);
        // A drag of 100 pixels to the left moves the target right by 100 × 0.88 = 88, which lies
        // in the middle of this range.
        Assert.InRange(Map.cameraTarget_TargetPos.X, Middle.X + 80, Middle.X + 96);

        Stroke([new(700, 600), new(780, 120)], MouseButton.Right);
        // A right press that doesn't move is the gesture most like a tap, so it is tried as well
        // before the check that no stamp was placed.
        Stroke([new(700, 400)], MouseButton.Right);
        // Far more than the zoom can take, so that the distance stops at its near end of 5, and
        // the scroll back stops at 600.
        InputQueue.Scroll(100);
        RunFrames(2);
        Assert.Equal((16f, 89f, 5f), (Map.camXTarget, Map.camYTarget, Map.distanceTarget));
        InputQueue.Scroll(-100);
        RunFrames(2);
        Assert.Equal(600f, Map.distanceTarget);
        Assert.Equal(StampState.NotPlaced, Map.stampState);
    }

    [Fact]
    public void A_new_terrain_waits_for_the_players_word_and_until_then_the_map_keeps_its_own_settings()
    {
        Edit("Stamp", "Raise", Middle);
        AddSpawnPoints(Middle, 1);
        (string text, Land land) = (MapText.Write(Map), new Land());
        // Rolling a terrain asks first. Turning it down must leave both the text and the land as
        // they were.
        Click("Terrain", "Roll a terrain", "Keep my map");
        Assert.Equal(text, MapText.Write(Map));
        Assert.Empty(land.Changes());

        Click("Advanced");
        OnScreen.Slide("Size", 0f);
        Click("Generate", "Start over");
        // Once the player agrees, the new settings take hold and the edits and spawn points go:
        // the slider at its lowest gives a size of 300.
        Assert.Equal((300f, 0, 0), (Map.terrain.Size.X, Map.stamps.Count, Map.GetSpawnPoints().Length));
    }
}
