/*
 * Registers and builds the scene in which maps are edited and test driven. Build puts the editing
 * objects under one parent and the driving objects under another, and gives both to the
 * LevelEditorManager, whose SwitchMode the back buttons call. The editor, its UI, the manager and
 * the level builder share one host object. MapStage makes the terrain and water, which are then
 * handed to the editor.
 */
using Tamberlyn.Content.Community;
using Tamberlyn.Content.Props;
using Tamberlyn.Content.Screens;
using Tamberlyn.Content.Screens.Editor;
using Tamberlyn.Content.Screens.Hud;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Maps.Editor;
using Tamberlyn.Game.Maps.Editor.Screen;
using Tamberlyn.Game.Play.Winch;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Loading;

namespace Tamberlyn.Content.Editor;

/// <summary>The scene in which a community map is made, with one group of objects for editing and one for a test drive.</summary>
public static class EditorScene
{
    /// <summary>A colour that no ground has.</summary>
    private static readonly Color BrushColor = Color.Hex(0x1FB6FF, 0.6f);

    public static void Register() => Stage.Register(SceneNames.LevelEditor, Build);

    /// <summary>The loading screen that leads to a new map.</summary>
    public static Component NewMap()
    {
        // The choice of map is shared static state, so one picked earlier has to be cleared before
        // a new map is begun.
        GameState.mapToDownload = null;
        return LoadingPanel.Build(SceneNames.LevelEditor, seconds: 0.5f).Set(loader => loader.Object.Active = true);
    }

    private static void Build(Scene scene)
    {
        SceneObject editing = scene.Create("Editing");

        // They start in this order, and the builder after them.
        SceneObject host = scene.Create("LevelEditor");
        // The editing object has to exist by now, because Tools hangs the camera target and the
        // stamp projector on it.
        LevelEditor editor = host.Add(Tools(editing));
        LevelEditorUI ui = host.Add(new LevelEditorUI { circleDrawerMaterial = Overlay(Theme.Cream) });
        LevelEditorManager manager = host.Add(new LevelEditorManager { levelEditorComponents = editing });
        // Passing the host puts the builder behind the three components above. Editing mode also
        // leaves out the undergrowth that MapStage grows on a map that is only driven.
        MapStage stage = MapStage.Add(scene, editing: true, host);
        (editor.terrain, editor.waterPlane) = (stage.Terrain, stage.WaterPlane);

        SceneObject camera = editing.CreateChild("Editor camera");
        camera.Add(new Camera { FieldOfView = 50f, NearClip = 1f, FarClip = 3000f });
        camera.Add(new ColorGrading());
        camera.Add(new Listener());
        // Takes the editor because the fog is placed from its current distance.
        camera.Add(new FarSight(editor));
        editing.AddChild(EditorScreen.Build(ui, editor, manager, stage.Builder).Object);
        manager.gameplayComponents = Driving(scene, stage.Play.View, manager);
    }

    private static LevelEditor Tools(SceneObject editing) => new()
    {
        bumpsStrength = 0.4f,
        flatCenter = true,
        treesDensity = 0.3f,
        waterHeight = 0.505f,
        cameraTarget = editing.Transform.CreateChild("Camera target"),
        stampProjector = editing.CreateChild("Stamp", eulerAngles: new(90f, 0f, 0f))
            .Add(new Projector { Material = new Material(Shaders.Unlit) { Blend = Blend.Alpha, Color = BrushColor } }),
        pathMaterial = Overlay(BrushColor),
        pathWaypointsDistance = 8f,
        maxPathWaypoints = 120,
        pathWidth = 24f,
        alignBySlope = true,
        liftSensevitity = 0.05f,
        spawnPointPropID = PropCatalogue.SpawnPointId,
        selectedMudStampColor = Color.Hex(0x7A4A1E, 0.9f),
        deselectedMudStampColor = Color.Hex(0x3B2A1C, 0.8f),
        minMudStampSize = 8f,
        maxMudStampSize = 35f,
    };

    /// <summary>
    /// Drawn on top and from both sides, so that lines stay visible through hills and from any
    /// angle.
    /// </summary>
    private static Material Overlay(Color color) =>
        new(Shaders.Unlit) { Color = color, Blend = Blend.Alpha, AlwaysOnTop = true, DoubleSided = true, Order = 1 };

    /// <summary>
    /// Moves parts that MapStage has already created, so it can only run after that.
    /// </summary>
    private static SceneObject Driving(Scene scene, MapView view, LevelEditorManager manager)
    {
        SceneObject driving = scene.Create("Driving");
        driving.Active = false;
        // Once under one parent, the camera, HUD and winch are switched on and off together by its
        // Active flag. The index expects a WinchManager in the scene and throws if there is none.
        foreach (Component part in (Component[])[view.Camera, view.Hud, scene.FindAll<WinchManager>()[0]])
        {
            part.Transform.SetParent(driving.Transform);
        }

        view.Overlay.With(BackButton(ButtonKind.Primary).At(Anchor.TopLeft, Theme.Margin, 16)
            .ObjectInto(out manager.editMapButton));

        // The way out leads through the editor, which warns that the map would be lost.
        view.Hud.PausePanel.Transform.Find(PauseWindow.Exit)!.Object.Active = false;
        view.PauseActions.With(BackButton(ButtonKind.Plain));
        return driving;

        // The click handler runs long after Build has given the manager its driving group.
        Button BackButton(ButtonKind kind) =>
            Ui.Button("Back to editor", () => manager.SwitchMode(editing: true), kind, Icons.Edit);
    }
}
