using Tamberlyn.Content.Community;
using Tamberlyn.Content.Props;
using Tamberlyn.Content.Screens.Editor;
using Tamberlyn.Content.Screens.Hud;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Maps.Editor;
using Tamberlyn.Game.Maps.Editor.Screen;
using Tamberlyn.Game.Play.Winch;
using Tamberlyn.Game.Shell.Loading;

namespace Tamberlyn.Content.Editor;

/// <summary>The scene in which a community map is made, with one group of objects for editing and one for a test drive.</summary>
public static class EditorScene
{
    public static void Register() => Stage.Register(SceneNames.LevelEditor, Build);

    private static void Build(Scene scene)
    {
        SceneObject editing = scene.Create("Editing");

        // They start in this order, and the builder after them.
        SceneObject host = scene.Create("LevelEditor");
        LevelEditor editor = host.Add(Tools(editing));
        LevelEditorUI ui = host.Add(new LevelEditorUI { circleDrawerMaterial = Overlay(Theme.Cream) });
        LevelEditorManager manager = host.Add(new LevelEditorManager { levelEditorComponents = editing });
        MapStage stage = MapStage.Add(scene, editing: true, host);
        (editor.terrain, editor.waterPlane) = (stage.Terrain, stage.WaterPlane);

        SceneObject camera = editing.CreateChild("Editor camera");
        camera.Add(new Camera { FieldOfView = 50f, NearClip = 1f, FarClip = 3000f });
        camera.Add(new ColorGrading());
        camera.Add(new Listener());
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
        maxDistance = 700f,
        moveSensevitity = 0.075f,
        rotateSensevitity = 0.25f,
        stampProjector = editing.CreateChild("Stamp", eulerAngles: new(90f, 0f, 0f))
            .Add(new Projector { Material = new Material(Shaders.Unlit) { Blend = Blend.Alpha, Color = Theme.Accent.WithAlpha(0.6f) } }),
        pathMaterial = Overlay(Theme.Accent.WithAlpha(0.6f)),
        pathWaypointsDistance = 8f,
        maxPathWaypoints = 120,
        pathWidth = 14f,
        liftSensevitity = 0.05f,
        spawnPointPropID = PropCatalogue.SpawnPointId,
        selectedMudStampColor = Color.Hex(0x7A4A1E, 0.9f),
        deselectedMudStampColor = Color.Hex(0x3B2A1C, 0.8f),
        minMudStampSize = 8f,
        maxMudStampSize = 35f,
    };

    private static Material Overlay(Color color) =>
        new(Shaders.Unlit) { Color = color, Blend = Blend.Alpha, AlwaysOnTop = true, DoubleSided = true };

    private static SceneObject Driving(Scene scene, MapView view, LevelEditorManager manager)
    {
        SceneObject driving = scene.Create("Driving");
        driving.Active = false;
        foreach (Component part in (Component[])[view.Camera, view.Hud, scene.FindAll<WinchManager>()[0]])
        {
            part.Transform.SetParent(driving.Transform);
        }

        view.Overlay.With(BackButton(ButtonKind.Primary).At(Anchor.Top, 0, 16).ObjectInto(out manager.editMapButton));

        // The way out leads through the editor, which warns that the map would be lost.
        view.Hud.PausePanel.Transform.Find(PauseWindow.Exit)!.Object.Active = false;
        view.PauseActions.With(BackButton(ButtonKind.Plain));
        return driving;

        Button BackButton(ButtonKind kind) => Ui.Button("Back to editor", () => manager.SwitchMode(editing: true), kind, Icons.Edit);
    }
}
