/*
 * Plays a random but repeatable session in the level editor. Make opens and generates a map, then
 * draws edits by weight, adds spawn points and returns the finished editor. An edit method
 * switches the editor to the step it needs, picks a spot with Place, mixes direct calls on the
 * editor with Mapmaker's mouse gestures, and ends by keeping or removing its work. The methods
 * share one random generator, so adding, dropping or reordering a draw changes everything that
 * follows for a given seed. They also share the places used so far and the tally behind Summary.
 */
using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Maps.Editor;
using Tamberlyn.Game.Maps.Editor.Screen;
using Tamberlyn.Game.Maps.Props;
using Tamberlyn.Game.Maps.Scattering;
using Tamberlyn.Protocol.Maps;
using static Tamberlyn.Tools.Editor.Mapmaker;

namespace Tamberlyn.Tools.Editor;

/// <summary>
/// A player who makes a map of random edits of every kind through the editor's own operations, taps and drags: on a land of
/// random settings, often on top of each other and at the map's edges, some only previewed and taken back.
/// </summary>
public sealed class EditorSession(int seed)
{
    private const int SpawnPoints = 8;

    /// <summary>Metres from an edge that count as at it.</summary>
    private const float Edge = 12f;

    private readonly SeededRandom random = new(seed);
    /// <summary>
    /// Places returned so far, after clamping to the land. Place picks from them to make edits
    /// overlap.
    /// </summary>
    private readonly List<Vector2> places = [];
    /// <summary>
    /// Counts the kinds drawn, not what came of them: a "reprop" on a map without props places a
    /// new one, yet counts as "reprop".
    /// </summary>
    private readonly Dictionary<string, int> done = [];

    private static LevelEditorUI Screen => Map.ui;

    /// <summary>
    /// Read from the terrain at each use, as Generate may change the size of the land.
    /// </summary>
    private float Side => Map.terrain.Size.X;

    /// <summary>How many edits of each kind were made, as "stamp 12, path 3".</summary>
    public string Summary => string.Join(", ", done.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key} {pair.Value}"));

    /// <summary>Opens the editor on a new map of random settings, and makes that many edits.</summary>
    public LevelEditor Make(int edits)
    {
        Begin();
        Generate();
        (string Kind, float Weight, Action Edit)[] kinds =
        [
            ("stamp", 6, Stamp), ("path", 3, Path), ("prop", 4, Prop), ("reprop", 2, EditPlacedProp), ("promote", 2, Promote),
            ("route", 2, Route), ("mud", 1.5f, Mud), ("undo", 1.5f, Undo),
        ];
        for (int i = 0; i < edits; i++)
        {
            // The weights add up to 22. They are taken off the pick in turn until nothing is left:
            // a pick of 10 goes to 4 after "stamp", 1 after "path" and -3 after "prop", so it
            // means "prop". The test for the last kind catches a remainder left by rounding.
            float pick = random.Range(0f, kinds.Sum(kind => kind.Weight));
            (string kind, _, Action edit) = kinds.First(kind => (pick -= kind.Weight) <= 0f || kind == kinds[^1]);
            edit();
            done[kind] = done.GetValueOrDefault(kind) + 1;
        }

        // Added after the loop, so that no random edit can move or delete them.
        AddSpawnPoints();
        (Map.mapName, Map.mapDescription) = ($"Replay {seed}", "Made at random");
        Map.ChangeLevelCreationStep(LevelCreationStep.None);
        GameLoop.RunFrames(2);
        return Map;
    }

    private void Generate()
    {
        // Begin has just reseeded the shared generator with a fixed number. Reseeding it here
        // makes whatever is drawn from it depend on this session's seed, so this must stay after
        // Begin.
        SeededRandom.Shared.Reseed(seed);
        if (random.Chance(0.5f))
        {
            Map.GenerateRandomTerrain();
        }
        else
        {
            Map.terrainSize = random.Range(LevelEditor.LeastSide, LevelEditor.MostSide);
            (Map.seed, Map.bumpsStrength) = (random.Range(0, LevelEditor.Seeds), random.Range(0.05f, 1f));
            Map.flatCenter = random.Chance(0.5f);
            (Map.treesDensity, Map.treesByEdgesOnly) = (random.Value(), random.Chance(0.5f));
            (Map.waterEnabled, Map.frozenWater) = (random.Chance(0.7f), random.Chance(0.2f));
            Map.waterHeight = random.Range(0.45f, 0.53f);
            Map.mainTextureID = random.Range(0, 3);
            foreach (ExtraObjectReference slot in Map.usedExtraObjects)
            {
                // The range starts at Empty, so a slot may also be left without objects.
                slot.arrayID = random.Range(ExtraObjectReference.Empty, Map.editorResources.extraObjectsDictionary.Count);
                (slot.density, slot.onlyByEdges) = (random.Value(), random.Chance(0.3f));
            }

            Map.GenerateTerrain(dontShowNotification: false);
        }

        // Later edits read the terrain's size and heights, so the land must be finished first.
        Settle();
    }

    /// <summary>On the land, often where an edit was made before, sometimes at an edge.</summary>
    private Vector2 Place()
    {
        // Once there are places, 40% of the draws fall within 20 m of an earlier one on each axis,
        // 15% (a quarter of the other 60%) at an edge, and 45% anywhere. The first call has only
        // the last two, at 25% and 75%.
        Vector2 place = places.Count > 0 && random.Chance(0.4f)
            ? random.Pick(places) + new Vector2(random.Range(-20f, 20f), random.Range(-20f, 20f))
            : random.Chance(0.25f) ? AtEdge()
            : new Vector2(random.Range(0f, Side), random.Range(0f, Side));
        // An offset from an earlier place can lead off the land, so the result is kept at least 1
        // m inside it.
        place = Vector2.Clamp(place, Vector2.One, new Vector2(Side - 1f));
        places.Add(place);
        return place;

        Vector2 AtEdge()
        {
            // A strip 12 m deep along one of the four sides, each as likely as the others.
            float along = random.Range(0f, Side), across = random.Range(0f, Edge);
            return random.Range(0, 4) switch
            {
                0 => new(across, along),
                1 => new(Side - across, along),
                2 => new(along, across),
                _ => new(along, Side - across),
            };
        }
    }

    /// <summary>
    /// Readies the terrain tool with a random action and settings. The paint layer and the object
    /// kind are drawn whatever the action is, so a call takes the same number of draws each time.
    /// </summary>
    private void Terrain(TerrainModifyingType tool)
    {
        if (Map.levelCreationStep != LevelCreationStep.Modifying)
        {
            Map.ChangeLevelCreationStep(LevelCreationStep.Modifying);
        }

        Map.ChangeModType(tool);
        Map.ChangeModAction((ModAction)random.Range(0, 6));
        Map.modStrength = random.Range(0.05f, 1f);
        Map.ChangeModPaintTextureID(random.Range(0, Map.terrain.Layers.Count));
        Map.addingExtraObjectID = random.Range(LevelEditorTools.TreesKind, Map.editorResources.extraObjectsDictionary.Count);
    }

    private void Stamp()
    {
        Terrain(TerrainModifyingType.Stamp);
        Map.stampTextureID = random.Range(0, Map.editorResources.stampTextures.Count);
        Map.UpdateStampProjector();
        Vector2 place = Place();
        Map.PlaceStamp(GroundAt(place));
        Map.stampSize = random.Range(5f, 90f);
        if (random.Chance(0.4f))
        {
            // Turned and sized with its handle, and perhaps moved with the other.
            float size = Map.stampSize;
            // The camera backs off with the size, to keep the handles and the ends of the drags in
            // view: 330 m for a stamp of 90 m.
            Look(place, 3f * size + 60f);
            float heading = random.Range(0f, MathF.Tau);
            Vector2 reach = random.Range(0.5f, 1.5f) * size * new Vector2(MathF.Sin(heading), MathF.Cos(heading));
            // Only the difference between the two places counts, as the drag starts at the
            // handle's own centre. For a size of 20, a heading of a quarter turn and a factor of
            // 1.5, the reach is (30, 0), so the handle is pulled from 20 m along z to 30 m along
            // x.
            Drag(Screen.sizeStampButton, place + new Vector2(0f, size), place + reach);
            if (random.Chance(0.5f))
            {
                Drag(Screen.moveStampButton, place, place + new Vector2(random.Range(-15f, 15f), random.Range(-15f, 15f)));
            }
        }

        Conclude(Map.PreviewStamp, Map.ApplyAndSaveStamp, Map.RemoveStamp);
    }

    private void Path()
    {
        Terrain(TerrainModifyingType.Path);
        Map.pathWidth = random.Range(4f, 40f);
        Map.selectedPathPattern = random.Range(0, Map.editorResources.pathPatterns.Count);
        Map.UpdatePathSettings();
        // One to four legs of 15 to 60 m make two to five points. Clamping can shorten a leg near
        // the edge.
        List<Vector2> points = [Place()];
        for (int leg = random.Range(1, 5); leg > 0; leg--)
        {
            float heading = random.Range(0f, MathF.Tau);
            Vector2 next = points[^1] + random.Range(15f, 60f) * new Vector2(MathF.Sin(heading), MathF.Cos(heading));
            points.Add(Vector2.Clamp(next, Vector2.One, new Vector2(Side - 1f)));
        }

        Vector2 middle = points.Aggregate(Vector2.Zero, (sum, point) => sum + point) / points.Count;
        // Draw turns places into pixels through the camera, so the whole path has to be in view
        // first. With the farthest point 60 m from the middle, the distance is 200 m.
        Look(middle, 80f + 2f * points.Max(point => Vector2.Distance(point, middle)));
        Draw([.. points]);
        // The stroke may not have ended in a finished path. What there is of it is then removed,
        // so that the next edit doesn't start with a half-drawn one.
        if (Map.pathState == PathState.FinishedDrawing)
        {
            Conclude(Map.PreviewPath, Map.ApplyAndSavePath, Map.RemovePath);
        }
        else
        {
            Map.RemovePath();
        }
    }

    /// <summary>Previews, or not; then keeps the edit, or takes it back.</summary>
    private void Conclude(Action preview, Action apply, Action remove)
    {
        // Of all edits, 12% (30% of 40%) are taken back and the other 88% kept, whether previewed
        // or not.
        if (random.Chance(0.4f))
        {
            preview();
            Settle();
            if (random.Chance(0.3f))
            {
                // The preview's changes are cancelled while the stamp or path still exists, and
                // only then is it removed.
                Map.CancelModPreviewChanges();
                remove();
                return;
            }
        }

        apply();
        Settle();
    }

    /// <summary>
    /// Leaves the new prop in hand after the tap, for Rework to change and put down.
    /// </summary>
    private void Prop()
    {
        Map.ChangeLevelCreationStep(LevelCreationStep.PlacingObjects);
        Map.SelectProp(random.Range(0, Map.editorResources.propsDictionary.Count));
        Vector2 place = Place();
        Look(place, 120f);
        Tap(place);
        Rework();
    }

    /// <summary>Picks up a prop placed before, if any.</summary>
    private void EditPlacedProp()
    {
        List<Prop> placed = LevelEditorTools.PropsParent.Object.GetAllInChildren<Prop>();
        if (placed.Count == 0)
        {
            Prop();
            return;
        }

        // Leaves the placing step, so that the tap picks up a prop and doesn't set down a new one.
        Map.ChangeLevelCreationStep(LevelCreationStep.None);
        Catch(random.Pick(placed).Transform);
        Rework();
    }

    /// <summary>Makes a scattered object a prop, with a tap on it.</summary>
    private void Promote()
    {
        IReadOnlyList<Transform> scattered = LevelEditorTools.ExtraObjectsParent.Children;
        if (scattered.Count == 0)
        {
            Prop();
            return;
        }

        Map.ChangeLevelCreationStep(LevelCreationStep.None);
        Catch(random.Pick(scattered));
        Rework();
    }

    /// <summary>
    /// Throws a TimeoutException if the land isn't exact again in time, which ends the session.
    /// </summary>
    private static void Settle() => AwaitLand();

    /// <summary>
    /// Aims at the thing's own height, where Tap would aim at the ground below or above it. A
    /// single pixel makes the stroke a press and release.
    /// </summary>
    private static void Catch(Transform thing)
    {
        Look(thing.Position.XZ, 60f);
        Stroke([Pixel(thing.Position)]);
    }

    /// <summary>Moves, turns, sizes, lifts, tilts, copies or deletes the prop in hand, and puts it down.</summary>
    private void Rework()
    {
        // Up to three changes. The prop in hand is read again before each one, since a step may
        // have copied or deleted it; once there is none, the loop ends early.
        for (int step = random.Range(0, 4); step > 0 && Map.PlacedProp is { } prop; step--)
        {
            // The prop may have moved in the step before, and its handles must be on the screen to
            // be dragged.
            Look(prop.Transform.Position.XZ, 90f);
            switch (random.Range(0, 7))
            {
                case 0:
                    Drag(Screen.movePropButton, new Vector2(random.Range(-150f, 150f), random.Range(-150f, 150f)));
                    break;
                case 1:
                    Drag(Screen.sizePropButton, new Vector2(random.Range(-120f, 120f), random.Range(-120f, 120f)));
                    break;
                case 2:
                    Drag(Screen.liftPropButton, new Vector2(0f, random.Range(-60f, 60f)));
                    break;
                case 3:
                    Map.SetAlignBySlope(random.Chance(0.5f));
                    break;
                case 4:
                    Map.DuplicateProp();
                    break;
                case 5:
                    Map.ResetPropScale();
                    break;
                default:
                    Map.RemoveProp();
                    break;
            }

            GameLoop.RunFrames(2);
        }

        // Called even when the prop was deleted on the way or none was caught.
        Map.ApplyProp();
    }

    private void Route()
    {
        Map.ChangeLevelCreationStep(LevelCreationStep.PlacingRoutes);
        // Goes on with an earlier route in 40% of cases, if there is one; otherwise starts a new
        // one.
        if (Map.routes.Count > 0 && random.Chance(0.4f))
        {
            Map.SelectRoute(random.Range(0, Map.routes.Count));
        }
        else
        {
            Map.CreateNewRoute();
            Map.ChangeCurrentRouteName($"Route {random.Range(0, 100)}");
        }

        Vector2 place = Place();
        Look(place, 160f);
        for (int checkpoint = random.Range(1, 5); checkpoint > 0; checkpoint--)
        {
            DoubleTap(place + new Vector2(random.Range(-40f, 40f), random.Range(-40f, 40f)));
        }

        // The double taps may have added nothing, so a checkpoint is picked only if the route has
        // any.
        if (Map.SelectedRoute is { checkpoints.Count: > 0 } route && random.Chance(0.5f))
        {
            Map.SelectCheckpoint(random.Range(0, route.checkpoints.Count));
            // Gives the editor time to act on the selection before the handle's place on the
            // screen is read.
            GameLoop.RunFrames(2);
            if (random.Chance(0.7f))
            {
                Drag(Screen.moveCheckpointButton, new Vector2(random.Range(-80f, 80f), random.Range(-80f, 80f)));
                Map.ApplyCheckpoint();
            }
            else
            {
                Map.RemoveCheckpoint();
            }
        }

        Map.ApplyRoute();
    }

    private void Mud()
    {
        Map.ChangeLevelCreationStep(LevelCreationStep.AddingMud);
        Vector2 place = Place();
        Look(place, 120f);
        DoubleTap(place);
        // If the double tap left no mud stamp selected, there is nothing to set or drag.
        if (Map.SelectedMudStamp is not null)
        {
            Map.ChangeMudStampPattern(random.Range(0, Map.editorResources.mudStampTextures.Count));
            Map.ChangeMudDepth(random.Range(0.1f, 1f));
            Map.ChangeMudViscosity(random.Range(1f, 5f));
            GameLoop.RunFrames(2);
            Drag(Screen.sizeMudStampButton, new Vector2(random.Range(-100f, 100f), random.Range(-100f, 100f)));
            if (random.Chance(0.4f))
            {
                Drag(Screen.moveMudStampButton, new Vector2(random.Range(-100f, 100f), random.Range(-100f, 100f)));
            }

            if (random.Chance(0.15f))
            {
                Map.RemoveMudStamp();
            }
        }

        Map.ApplyMudStamp();
    }

    /// <summary>A stamp or a path previewed and taken back, or the last checkpoint, mud stamp or prop deleted.</summary>
    private void Undo()
    {
        // A draw whose condition fails falls through to the default: a 2 on a map without mud
        // deletes the last prop instead.
        switch (random.Range(0, 4))
        {
            case 0:
                Terrain(TerrainModifyingType.Stamp);
                Map.PlaceStamp(GroundAt(Place()));
                Map.stampSize = random.Range(10f, 60f);
                Map.PreviewStamp();
                // Without names there is no button to press, so this only waits for the previewed
                // land.
                Click();
                Map.CancelModPreviewChanges();
                break;
            case 1 when Map.routes.Exists(route => route.checkpoints.Count > 1):
                Map.ChangeLevelCreationStep(LevelCreationStep.PlacingRoutes);
                Map.SelectRoute(Map.routes.Count - 1);
                Map.SelectCheckpoint(Map.routes[^1].checkpoints.Count - 1);
                Map.RemoveCheckpoint();
                Map.ApplyRoute();
                break;
            case 2 when Map.mudStamps.Count > 0:
                Map.ChangeLevelCreationStep(LevelCreationStep.AddingMud);
                Map.SelectMudStamp(Map.mudStamps.Count - 1);
                Map.RemoveMudStamp();
                break;
            default:
                // Also covers a map without props, where nothing is done.
                if (LevelEditorTools.PropsParent.Object.GetAllInChildren<Prop>() is { Count: > 0 } props)
                {
                    Map.ChangeLevelCreationStep(LevelCreationStep.None);
                    Catch(props[^1].Transform);
                    Map.RemoveProp();
                }

                break;
        }

        // Leaves the editor in no step, whichever case ran.
        Map.ChangeLevelCreationStep(LevelCreationStep.None);
        GameLoop.RunFrames(2);
    }

    /// <summary>A row of them, so that the map can be uploaded and driven.</summary>
    private void AddSpawnPoints()
    {
        Map.ChangeLevelCreationStep(LevelCreationStep.PlacingObjects);
        // Eight points 7 m apart reach 49 m eastward, so a start of at most Side - 80 keeps the
        // last one 31 m or more from the edge.
        Vector2 first = new(random.Range(20f, Side - 80f), random.Range(20f, Side - 20f));
        // The middle of the row, 24.5 m from its start, rounded.
        Look(first + new Vector2(25f, 0f), 150f);
        for (int i = 0; i < SpawnPoints; i++)
        {
            // Selected anew for each point, because ApplyProp puts the last one down.
            Map.SelectProp(Map.spawnPointPropID);
            Tap(first + Vector2.UnitX * (7f * i));
            Map.ApplyProp();
        }
    }
}
