/*
 * Walks the level editor through its steps at several window sizes and looks for things that
 * overlap or are cut off, then checks preview tints and typed fields. The walk calls Check after
 * each step, and Everywhere where a thing with handles can stand in many places. Check has Collect
 * gather the rectangles of what is shown, measured by Covered, and compares them with the window
 * and with each other. What it finds goes into a shared list that is asserted once at the end, so
 * one run reports the faults of all steps.
 */
using Tamberlyn.Game.Maps.Editor;
using static Tamberlyn.Tools.Editor.Mapmaker;

namespace Tamberlyn.Content.Tests.Editor;

/// <summary>The editor's screen as a player meets it: what can be set, and that nothing lies on anything else.</summary>
public sealed class LayoutTests : EditorTest
{
    private static readonly (int Width, int Height)[] WindowSizes = [(960, 540), (1280, 720), (2560, 1440)];

    /// <summary>Where a thing with handles is put: by the bars, the windows and the hints, as shares of the window.</summary>
    private static readonly Vector2[] Spots =
    [
        new(0.5f, 0.1f), new(0.62f, 0.05f), new(0.4f, 0.16f), new(0.8f, 0.12f), new(0.29f, 0.5f), new(0.2f, 0.3f),
        new(0.5f, 0.88f), new(0.88f, 0.82f), new(0.5f, 0.5f),
    ];

    private readonly List<string> faults = [];

    [Fact]
    public void Nothing_on_the_screen_lies_on_anything_else_in_any_step_at_any_window_size()
    {
        // Each size goes on from where the last one ended, so the steps must leave the editor
        // ready to begin again; that is why the last click returns to editing.
        foreach ((int width, int height) in WindowSizes)
        {
            (Display.Width, Display.Height) = (width, height);
            // Gives the layout time to follow the new window size before anything is measured or
            // clicked.
            GameLoop.RunFrames(2);
            string size = $"{width}x{height}";
            Check($"{size} start");
            Click("Terrain");
            Check($"{size} terrain");
            Click("Advanced");
            Check($"{size} advanced terrain");
            // Opens the slot that EditorTest filled with boulders.
            Screen.ModifyExtraObject(0);
            Check($"{size} slot");
            Click("Cancel", "Sculpt", "Stamp", "Raise");
            Look(Middle, 220);
            Check($"{size} stamp");
            Tap(Middle);
            Everywhere($"{size} stamp", spot => Map.PlaceStamp(GroundAt(spot)));
            Click("Preview", "Paint");
            Check($"{size} stamp preview");
            Click("Path");
            Check($"{size} path");
            Draw(Middle + new Vector2(-25, -20), Middle, Middle + new Vector2(30, 5));
            Check($"{size} path drawn");
            Click("Discard");

            Place("Road", "Paved road", Middle);
            Everywhere($"{size} prop", spot => Map.PlacedProp!.Transform.Position = GroundAt(spot));
            Click("Done", "Choose an object");
            Check($"{size} browser");
            Click("Close");

            Click("Routes", "New route");
            Check($"{size} route");
            // Two points make a route, and the first is then selected so that its handles are
            // shown.
            Array.ForEach([Middle, Middle + new Vector2(30, 10)], DoubleTap);
            Map.SelectCheckpoint(0);
            Everywhere($"{size} checkpoint", spot => Map.SelectedCheckpoint!.Position = GroundAt(spot));

            Click("Mud");
            Check($"{size} mud");
            DoubleTap(Middle + new Vector2(0, -30));
            Everywhere($"{size} mud pit", spot => Map.SelectedMudStamp!.stampIndicator!.Transform.Position = GroundAt(spot));
            // The map has no spawn point, so a test drive brings up the warning, whose place on
            // the screen is checked too.
            Click("Remove all mud", "Test drive");
            Assert.Contains("You need at least one spawn point!", OnScreen.Texts);
            Check($"{size} warning");
            Click("Publish");
            Check($"{size} publish");
            Screen.ShowUploadWarning();
            Check($"{size} upload");
            Click("Cancel", "Menu");
            Check($"{size} menu");
            Click("Keep editing");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
    [Theory]
    [InlineData("Stamp")]
    [InlineData("Path")]
    public void The_tint_of_a_stamp_or_a_path_makes_way_for_its_preview_until_it_changes(string tool)
    {
        Prepare(tool, "Paint", Middle);
        Material tint = tool == "Stamp" ? Map.stampProjector.OwnMaterial : Map.pathLine.OwnMaterial;
        float full = tint.Color.A;
        Click("Preview");
        // The tint is dimmed to a quarter or less but not removed, so the place can still be made
        // out.
        Assert.InRange(tint.Color.A, 0.01f, full * 0.25f);
        Click("Undo");
        Assert.Equal(full, tint.Color.A);
        Click("Preview");
        Assert.True(tint.Color.A < full);
        if (tool == "Stamp")
        {
            Drag(Screen.moveStampButton, new Vector2(60, 0));
        }
        else
        {
            Screen.ChangePathWidth(40);
        }

        // The tint comes back as a frame runs, not necessarily within the call that made the
        // change.
        GameLoop.RunFrame();
        Assert.Equal(full, tint.Color.A);
    }

    [Fact]
    public void The_seed_and_the_size_are_typed_to_either_end_of_their_ranges()
    {
        Click("Terrain", "Advanced");
        (string Seed, string Size, int WantedSeed, int WantedSize)[] typed =
        [
            ("0", "300", 0, 300), ("9999", "1000", 9999, 1000), ("123456", "12", 1234, 300), ("", "4000", 1234, 1000),
        ];
        // The order of the rows matters: an empty seed keeps the 1234 of the row before. That came
        // from 123456, of which the field takes four digits. Sizes are brought into 300 to 1000,
        // so 12 gives 300 and 4000 gives 1000.
        foreach ((string seed, string size, int wantedSeed, int wantedSize) in typed)
        {
            Enter("Seed field", seed);
            Enter("Size field", size);
            Click("Generate");
            Assert.Equal((wantedSeed, wantedSize), (Map.seed, Map.terrainSize));
            Assert.Equal($"{wantedSeed}", OnScreen.Find<InputField>("Seed field").Text);
        }
    }

    /// <summary>Puts a thing on the ground under each spot in turn, and checks the screen with its handles there.</summary>
    private void Everywhere(string state, Action<Vector2> putAt)
    {
        Look(Middle, 220);
        foreach (Vector2 spot in Spots)
        {
            // A spot that shows only sky has no ground to put the thing on, and is passed over.
            if (GroundUnder(spot * Display.Size) is { } place)
            {
                putAt(place);
                // The handles follow the thing as frames run, so they are measured only
                // afterwards.
                GameLoop.RunFrames(2);
                Check($"{state} at {spot}");
            }
        }
    }

    private static Vector2? GroundUnder(Vector2 pixel)
    {
        Ray ray = Map.mainCamera.ScreenToRay(pixel);
        // Steps along the ray by half a metre until it is at or under the ground, so the place
        // found may lie up to that much too far along. Gives null if nothing is met within 3000 m.
        for (float along = 0f; along < 3000f; along += 0.5f)
        {
            Vector3 point = ray.Origin + ray.Direction * along;
            if (point.Y <= Map.terrain.HeightAt(point))
            {
                return point.XZ;
            }
        }

        return null;
    }

    /// <summary>Notes each thing shown that is cut off by the window's edge, or lies on another.</summary>
    private void Check(string state)
    {
        GameLoop.RunFrame();
        List<(string Name, Area Covers)> pieces = [];
        Collect(OnScreenCanvas(), pieces);
        var window = new Area(Vector2.Zero, Display.Size);
        foreach ((string name, Area covers) in pieces)
        {
            // A piece wholly inside the window is unchanged by the intersection; any other loses a
            // part.
            if (covers.Intersect(window) != covers)
            {
                faults.Add($"{state}: {name} {covers} is cut off");
            }
        }

        for (int i = 0; i < pieces.Count; i++)
        {
            // Starting after i compares each pair once, and nothing with itself.
            for (int j = i + 1; j < pieces.Count; j++)
            {
                // Neighbours that merely touch, or overlap by rounding, do not count: a shared
                // strip 0.4 wide is let pass however tall it is.
                if (pieces[i].Covers.Intersect(pieces[j].Covers) is { Width: > 0.5f, Height: > 0.5f })
                {
                    faults.Add($"{state}: {pieces[i].Name} lies on {pieces[j].Name}");
                }
            }
        }
    }

    /// <summary>
    /// Single throws if there is no such canvas or more than one, so the check cannot quietly look
    /// at nothing.
    /// </summary>
    private static SceneObject OnScreenCanvas() => Canvas.All.Single(canvas => canvas.Object.Name == "Level editor").Object;

    /// <summary>
    /// The things that stand on their own: a window, a bar, a hint, a handle. Groups without a look of their own hold several;
    /// a dialog covers all that came before it.
    /// </summary>
    private static void Collect(SceneObject group, List<(string Name, Area Covers)> pieces)
    {
        foreach (Transform child in group.Transform.Children)
        {
            SceneObject item = child.Object;
            if (!item.ActiveInScene || item.Get<Widget>() is not { } widget)
            {
                continue;
            }

            if (widget.Modal)
            {
                // The list is shared by the whole recursion, so this also drops what outer groups
                // have gathered. Things that come after the dialog are still added and compared
                // with it.
                pieces.Clear();
                Collect(item, pieces);
            }
            else if (item.Get<Graphic>() is null && item.Get<Control>() is null)
            {
                Collect(item, pieces);
            }
            else if (Covered(item) is { IsEmpty: false } covers)
            {
                // Taken as one piece, without going further in, so a button's caption is not
                // reported as lying on its button.
                pieces.Add(($"{item.Name} ({Describe(item)})", covers));
            }
        }
    }

    /// <summary>The rectangle around all that a thing shows, within the views that clip it.</summary>
    private static Area? Covered(SceneObject item)
    {
        Area? covers = null;
        // The item's own graphic may be missing; OfType drops that null. Counting a graphic twice
        // would not change the rectangle.
        foreach (Graphic graphic in item.GetAllInChildren<Graphic>().Prepend(item.Get<Graphic>()).OfType<Graphic>())
        {
            // What cannot be seen must not widen the rectangle, or empty space would be reported
            // as an overlap.
            if (graphic.Opacity <= 0.01f || graphic is Label { Text: "" } || Faded(graphic.Object))
            {
                continue;
            }

            Area rect = graphic.Widget.ScreenRect;
            // Any ancestor may clip, not just the nearest, so the walk goes all the way up. A row
            // scrolled out of its list ends up empty and is left out below.
            for (Widget? above = graphic.Widget.Parent; above is not null; above = above.Parent)
            {
                rect = above.Clips ? rect.Intersect(above.ScreenRect) : rect;
            }

            if (!rect.IsEmpty)
            {
                covers = covers is { } so ? new Area(Vector2.Min(so.Min, rect.Min), Vector2.Max(so.Max, rect.Max)) : rect;
            }
        }

        return covers;
    }

    /// <summary>
    /// A group's opacity also hides what is inside it, so a widget counts as faded if any group
    /// above it is.
    /// </summary>
    private static bool Faded(SceneObject item) =>
        item.Get<WidgetGroup>() is { Opacity: <= 0.01f } || (item.Transform.Parent?.Object is { } above && Faded(above));

    /// <summary>
    /// The first caption with any text in it tells apart items of the same name in the report.
    /// </summary>
    private static string Describe(SceneObject item) =>
        item.GetAllInChildren<Label>().FirstOrDefault(label => label.Text != "")?.Text ?? "";

    private static void Enter(string field, string text)
    {
        OnScreen.Click(field);
        // Selects the old text and deletes it, as typing alone would add to it and an empty text
        // would leave it standing.
        InputQueue.Key(KeyCode.LeftControl, true);
        InputQueue.TapKey(KeyCode.A);
        InputQueue.Key(KeyCode.LeftControl, false);
        InputQueue.TapKey(KeyCode.Backspace);
        InputQueue.Type(text);
        OnScreen.Tap(KeyCode.Enter);
    }
}
