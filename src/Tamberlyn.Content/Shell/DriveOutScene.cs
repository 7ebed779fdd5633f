/*
 * Builds the short scene in which the garage door opens and the chosen vehicle drives out to the
 * yard. Nearly everything meets in the vehicleLoadforcutscene: Build makes it first, and the
 * helpers then supply its path, camera and banner. An animation without a pose serves as the clock
 * for the opening cues, and the nodes of the path are laid out on the same timing, so the vehicle
 * stands until the last cue. Farther on lies a trigger that holds the camera, the follower and the
 * confetti. Showing the banner starts the loading of the next scene.
 */
using Tamberlyn.Content.Ground;
using Tamberlyn.Content.Screens.Missions;
using CustomVP;
using Tamberlyn.Content.Landscapes;
using Tamberlyn.Content.Missions;
using Tamberlyn.Content.Screens;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Content.Screens.Menu;
using Tamberlyn.Content.Sounds;
using Tamberlyn.Game.Shell.DriveOut;
using Tamberlyn.Game.Shell.Extras;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Shell.Stores;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Shell;

/// <summary>Between the menu and a mission: the garage door rises and the chosen vehicle rolls out into the yard.</summary>
internal static class DriveOutScene
{
    // Seconds from the start.
    private const float DoorOpens = 1.5f;
    private const float CrowdCheers = 1.9f;
    /// <summary>
    /// Used twice: as the last cue of the opening, and as the time for which the path's nodes stand
    /// still. Both must go on sharing it, or the vehicle would move too early or too late for the
    /// door.
    /// </summary>
    private const float RollsOff = 2.5f;

    /// <summary>
    /// Both the length of the closing camera move and the moment in it at which loader.onend is
    /// called.
    /// </summary>
    private const float ClosingMoveSeconds = 1.7f;
    /// <summary>
    /// Sets the time between nodes and the follower's MoveSpeed alike, so that a node's number
    /// divided by it is a time in seconds.
    /// </summary>
    private const float NodesPerSecond = 10f;
    /// <summary>
    /// 60 nodes at 10 a second cover 6 seconds, 2.5 of them standing. The last lies at 0.5 + 2.5 *
    /// 3.5 * 3.5 = 31.1 metres, well past Parked, so the path does not run out before the trigger.
    /// </summary>
    private const int Nodes = 60;

    /// <summary>Metres a second, each second.</summary>
    private const float Acceleration = 5f;

    // Metres along the garage's axis, from its middle.
    private const float Start = 0.5f;
    /// <summary>
    /// By the timing of the nodes the vehicle gets here about 2.3 seconds after it rolls off, since
    /// 0.5 + 2.5 * 2.32 * 2.32 is about 14.
    /// </summary>
    private const float Trigger = 14f;
    /// <summary>
    /// The closing camera move and the confetti are both placed by this point.
    /// </summary>
    private const float Parked = 15f;

    private static Pose Garage => Trailhead.GaragePose;

    public static void Build(Scene scene)
    {
        SceneObject door = Trailhead.AddTo(scene);
        // The door rises 3.9 - 0.2 = 3.7 metres, so its lowest 0.2 metres still hang in the top of
        // the opening.
        Vector3 raised = door.Transform.Position + Vector3.Up * (GarageBuilding.DoorHeight - 0.2f);
        // Disabled for now, so that the door stays shut; the cue at DoorOpens calls openDoor on
        // the gargagedor that holds this door.
        door.Add(new MoveObject { targetPosition = raised, speed = 3.6f, Enabled = false });
        scene.Create("Lamp", Garage.Offset(0f, 4.6f, 2f))
            .Add(new Light { Kind = LightKind.Point, Color = new(1f, 0.9f, 0.72f), Intensity = 1.6f, Range = 16f });

        vehicleLoadforcutscene loader = scene.Add(new vehicleLoadforcutscene
        {
            spawnPos = Mark(scene, "Start", Start),
            CutscenePos = Mark(scene, "Parked", Parked),
            xAngle = 11f,
            tireRotation = true,
        });
        // The path and the camera must be set before the steps below: AddOpening attaches to the
        // camera's object, and the trigger takes both.
        loader.pathFollower = AddPath(scene, loader);
        loader.cameraRotate = AddCamera(scene, loader);
        AddOpening(scene, loader, door);

        Transform trigger = Mark(scene, "Trigger", Trigger);
        // Reaches from 0.2 to 2.8 metres above its mark, which keeps it clear of the ground, and
        // is 5 metres wide across the way out.
        trigger.Add(new BoxCollider { IsTrigger = true, Center = Vector3.Up * 1.5f, Size = new(5f, 2.6f, 1f) });
        trigger.Add(new cameratrigger
        {
            _camera = loader.cameraRotate.Object,
            _follower = loader.pathFollower,
            _vehicleLoadforcutscene = loader,
            particles = AddConfetti(scene),
        });
        // Overlay also fills in loader.banner, so it is needed for more than its looks.
        scene.Add(Overlay(loader, scene.Add(new sceneloader2())).Object);
    }

    /// <summary>
    /// A point on the garage's axis, 2 centimetres up and turned as the garage is.
    /// </summary>
    private static Transform Mark(Scene scene, string name, float along) =>
        scene.Create(name, Garage.Offset(0f, 0.02f, along), Garage.Rotation.EulerAngles).Transform;

    /// <summary>
    /// The follower runs from the start, so the nodes that pass before the door is open lie where the vehicle stands.
    /// </summary>
    private static PathFollower AddPath(Scene scene, vehicleLoadforcutscene loader)
    {
        Transform nodes = scene.Create("Nodes").Transform;
        for (int node = 1; node <= Nodes; node++)
        {
            // Time since rolling off, held at zero before that, goes into half the acceleration
            // times time squared. Nodes 1 to 25 all lie at Start; node 35 has 1 second behind it
            // and lies at 0.5 + 2.5 = 3 metres.
            float seconds = MathF.Max(0f, node / NodesPerSecond - RollsOff);
            nodes.CreateChild("Node", Garage.Offset(0f, 0.02f, Start + Acceleration / 2f * seconds * seconds));
        }

        // The follower's object is added switched off; the loader and the trigger are both given
        // the follower.
        return scene.Add(new SceneObject("Follower") { Active = false })
            .Add(new PathFollower { nodes = nodes, loder = loader, MoveSpeed = NodesPerSecond });
    }

    private static CameraRotate AddCamera(Scene scene, vehicleLoadforcutscene loader)
    {
        Camera camera = Trailhead.AddCamera(scene, fieldOfView: 55f);
        float behind = Garage.Rotation.EulerAngles.Y;
        camera.Transform.Rotation = Quaternion.Euler(10f, behind + 130f, 0f);
        // The closing move, disabled until something enables it. While it runs, Pose is called
        // with the share of it that has passed.
        camera.Object.Add(new SceneAnimation
        {
            Enabled = false,
            Seconds = ClosingMoveSeconds,
            Events = [(ClosingMoveSeconds, loader.onend)],
            Pose = share =>
            {
                // The vehicle is looked up here, not in the build, because PlayerCar belongs to
                // the running scene. The easing starts fast and settles: a share of 0.5 gives 1 -
                // 0.5 * 0.5 = 0.75.
                float size = loader.PlayerCar.Require<CarController>().SideDistance, eased = 1f - (1f - share) * (1f - share);
                Quaternion view = Quaternion.Euler(float.Lerp(9f, -3f, eased), behind + float.Lerp(110f, 152f, eased), 0f);
                // Starts from a point above Parked and steps back against the view, so that point
                // stays in the middle while the camera swings from 110 to 152 degrees. Height and
                // distance both scale with SideDistance, which frames small and large vehicles
                // alike.
                camera.Transform.SetPose(Garage.Offset(0f, size * 0.27f, Parked) - view * Vector3.Forward * size * 1.15f, view);
            },
        });
        return camera.Object.Add(new CameraRotate
        {
            xDeg = behind + 28f,
            yDeg = 10f,
            zoomDampening = 1f,
            averageDistance = 6.2f,
            yMinLimit = -5,
            yMaxLimit = 30,
            targetOffset = Vector3.Down * 1.3f,
        });
    }

    private static void AddOpening(Scene scene, vehicleLoadforcutscene loader, SceneObject door)
    {
        gargagedor opener = loader.cameraRotate.Object.Add(new gargagedor { door = door });
        // The dust and the crowd are handed over hidden, and each plays when it is shown. Adding
        // either one visible would start it with the scene.
        GarqageCutscene cues = scene.Add(new GarqageCutscene
        {
            loader = loader,
            particles = AddDust(scene),
            peoplesound = scene.Add(SoundTemplates.Source(Clips.Crowd, playOnEnable: true)).Hidden().Object,
        });
        // Has no Pose and moves nothing; it only calls the three cues at their times, the last
        // just as it ends.
        cues.Object.Add(new SceneAnimation
        {
            Seconds = RollsOff,
            Events = [(DoorOpens, opener.openDoor), (CrowdCheers, cues.BGSound), (RollsOff, cues.afterdooropen)],
        });
    }

    /// <summary>What the draught stirs up in the open doorway.</summary>
    private static SceneObject AddDust(Scene scene)
    {
        ParticleEmitter dust = Mark(scene, "Dust", GarageBuilding.HalfDepth).Add(new ParticleEmitter
        {
            Material = Sprites.Puff,
            Rate = 16f,
            Duration = 2f,
            Box = new(4.5f, 0.4f, 0.5f),
            Colors = (Color.Hex(0xD9C7A5, 0.45f), Color.Hex(0xF0E4CC, 0.6f)),
            Lifetime = (1f, 1.6f),
            Speed = (0.5f, 1.5f),
            Size = (0.8f, 1.4f),
            Growth = 1.5f,
            Gravity = -0.4f,
        });
        // Hidden first and then told to play when shown, so the dust waits for its cue.
        return dust.Hidden().WhenShown(dust.Play).Object;
    }

    private static SceneObject AddConfetti(Scene scene)
    {
        SceneObject shower = Effects.ConfettiShower();
        // Half a metre short of the trigger and 4 metres up.
        shower.Transform.Position = Garage.Offset(0f, 4f, Parked - 1.5f);
        return scene.Add(shower);
    }

    private static Canvas Overlay(vehicleLoadforcutscene loader, sceneloader2 next)
    {
        PointerArea drag = Make("Look around", new PointerArea()).Stretched();
        drag.Pressed += _ => loader.cameraRotate.OnBeginDrag();
        drag.Released += _ => loader.cameraRotate.OnEndrag();
        // Calls the same loader.onend as the end of the closing move, so skipping and watching
        // finish alike.
        Button skip = Button("Skip", loader.onend, ButtonKind.Glass).WithKey(KeyBindings.Confirm)
            .At(Anchor.BottomRight, 28, Theme.Margin);
        // The bar fills to 95 percent in 2 seconds by the clock, whatever the loading has done,
        // and stops there so as not to look finished.
        Panel banner = Sheet(
                Row(Title("").Into(out Label place).Growing(), Heading("").Tinted(Theme.Accent).Into(out Label level)),
                Bar(out Panel fill).And(new TimedFill(fill, 0f, 0.95f, seconds: 2f)))
            .Wide(560).At(Anchor.Bottom, 0, 36).Hidden().ObjectInto(out loader.banner);
        // The words are fetched only when the banner shows. The current level counts from zero, so
        // 0 reads "Level 1". Skip is switched off before the loading starts, so that it cannot
        // call onend again.
        return Screen("Drive-out", drag, skip, banner.WhenShown(() =>
        {
            place.Text = MissionMode.Stored.Place;
            level.Text = $"Level {DatabaseManager.instance.GetCurrentLevel() + 1}";
            skip.Object.Active = false;
            next.loadScene();
        }));
    }
}
