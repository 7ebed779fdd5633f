/*
 * Drives a parked truck through virtual controls and checks where the camera rig ends up: behind
 * the truck, clear of walls and roofs, or aimed at another subject. The tests set inputs or build
 * colliders, let the game run with RunFrames, RunSeconds or RunUntil, and then read the rig's
 * transform and angles. The rig takes time to reach its place, so several tests let a second or
 * more pass before they judge it. The obstacle tests share Pivot, the point above the truck where
 * sight lines begin, and AssertInSight, which casts along such a line.
 */
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Game.Play.Cameras;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Tests.Play;

public sealed class CameraTests : MapViewTest
{
    [Fact]
    public void TheCameraKeyCyclesTheViewsAndNamesThem()
    {
        // The array is both the expected order and the number of key presses: Select ignores its
        // elements and taps C once for each of the four.
        string[] names = ["Free camera", "First Person", "Cinematic Camera", "Follow Camera"];
        Assert.Equal(names, names.Select(_ =>
        {
            OnScreen.Tap(KeyCode.C);
            return Hud.NotificationText.Text;
        }));
    }

    [Fact]
    public void TheChaseViewIsSteadyAndLevelThroughATurn()
    {
        VirtualInput.SetAxis("Vertical", 0.6f);
        VirtualInput.SetAxis("Horizontal", 0.4f);
        RunSeconds(3);
        Vector3 last = Rig.Transform.Position, lastMove = default;
        // Steadiness is judged by comparing each frame's move with the one before, so an even
        // glide passes and a jerk fails. The first frame has no earlier move and is compared with
        // itself.
        for (int frame = 0; frame < 120; frame++)
        {
            RunFrames();
            Vector3 move = Rig.Transform.Position - last;
            AssertNear(frame == 0 ? move : lastMove, move, 0.01f);
            // The right axis has no vertical part as long as the view doesn't roll.
            Assert.Equal(0, Rig.Transform.Right.Y, 0.001);
            (last, lastMove) = (Rig.Transform.Position, move);
        }

        // The speed check proves that the truck really was under way, as a view of a standing
        // truck would be steady too. A dot product of 0.8 allows about 37 degrees between the two
        // directions.
        Assert.True(Car.Speed > 10 && Vector3.Dot(Rig.Transform.Forward, Car.Transform.Forward) > 0.8f);
    }

    [Fact]
    public void TheChaseViewLooksBackOnlyWhenReversingFast()
    {
        // The turn to look back and the return happen at different speeds, so the view can't
        // flicker near one threshold. The checks bracket both: still forward at -8 and turned by
        // -10.5, then still turned at -6 and forward again by -4.5.
        VirtualInput.SetAxis("Vertical", -1);
        RunUntil(() => Car.Speed < -8);
        Assert.Equal(0, Rig.AngleX);
        RunUntil(() => Car.Speed < -10.5f);
        Assert.Equal(180, Rig.AngleX);
        VirtualInput.SetAxis("Vertical", 1);
        RunUntil(() => Car.Speed > -6);
        Assert.Equal(180, Rig.AngleX);
        RunUntil(() => Car.Speed > -4.5f);
        Assert.Equal(0, Rig.AngleX);
    }

    [Fact]
    public void TheChaseViewComesBackBehindATruckThatSlowsAfterBackingDownASlope()
    {
        // Ground that rises ahead of the truck, steeply enough that it creeps back down without the brake.
        Stage.FindObject("Ground")!.Transform.Rotation = Quaternion.Euler(-24, 0, 0);
        // The ground was tilted under a truck that was already parked, so the truck is set down
        // again from one metre up and given two seconds to settle.
        Car.SetDown(Vector3.Up, Quaternion.Identity, customMap: false);
        RunSeconds(2);
        VirtualInput.SetAxis("Vertical", -1);
        RunUntil(() => Car.Speed < -11);
        Assert.Equal(180, Rig.AngleX);

        // With the brake released the truck still creeps backwards, which tests the return of the
        // view without a forward drive. The handbrake then covers the last stretch to a
        // standstill.
        VirtualInput.SetAxis("Vertical", 0);
        RunUntil(() => Car.Speed > -4);
        RunSeconds(1.5f);
        AssertBehind();
        VirtualInput.Press(DriveControls.Handbrake);
        RunUntil(() => MathF.Abs(Car.Speed) < 0.1f);
        RunSeconds(1.5f);
        AssertBehind();

        void AssertBehind()
        {
            // Both the angle and the actual direction are checked, because AngleX alone doesn't
            // show where the camera has got to.
            Assert.True(
                Rig.AngleX == 0 && Vector3.Dot(Rig.Transform.Forward, Car.Transform.Forward) > 0.8f,
                $"At {Car.Speed:0.0} mph the camera looks along {Rig.Transform.Forward}, the truck along {Car.Transform.Forward}.");
        }
    }

    /// <summary>
    /// Degrees that a slab behind the truck rises by: a face that it backs up onto, and a wall that it backs into. Either way
    /// the view comes back behind the truck, closer in where the slab leaves no room, and never looks down from above it.
    /// </summary>
    [Theory]
    [InlineData(45)]
    [InlineData(60)]
    [InlineData(85)]
    public void TheChaseViewComesBackBehindATruckThatStopsOnASteepFace(float rise)
    {
        Quaternion tilt = Quaternion.Euler(rise, 0, 0);
        // The offset puts the middle of the slab's upper front edge, (0, 0.5, 8) from its centre,
        // on the ground three metres behind the origin, whatever the tilt. The slab climbs
        // backwards from there: at 45 degrees its far edge is 16 * sin 45, about 11.3 metres, up.
        SceneObject face = Stage.Current.Create("Face", new Vector3(0, 0, -3) - tilt * new Vector3(0, 0.5f, 8));
        face.Transform.Rotation = tilt;
        face.Add(new BoxCollider { Size = new Vector3(12, 1, 16) });
        VirtualInput.SetAxis("Vertical", -1);
        RunSeconds(3);
        VirtualInput.SetAxis("Vertical", 0);
        VirtualInput.Press(DriveControls.Handbrake);
        RunUntil(() => MathF.Abs(Car.Speed) < 0.3f);
        RunSeconds(1.5f);

        Vector3 sight = Rig.Transform.Position - Pivot;
        // Elevation of the camera as seen from the pivot. A sight of (0, 3, -4) gives atan2(3, 4),
        // about 37 degrees, which is under the limit of 50, and its negative dot product with a
        // truck facing +Z puts the camera behind.
        float above = MathF.Atan2(sight.Y, sight.WithY(0).Length()) * Maths.RadToDeg;
        Assert.True(
            Rig.AngleX == 0 && Vector2.Dot(sight.XZ, Car.Transform.Forward.XZ) < 0 && above < 50,
            $"Stopped {Car.Transform.EulerAngles.X:0} degrees nose down, the camera is {above:0} degrees above the truck.");
        AssertInSight();
    }

    [Fact]
    public void AnObstacleLiftsTheCameraUntilItIsGone()
    {
        float height = Rig.Transform.Position.Y;
        // The one-metre cube is centred 0.3 below the camera, so it encloses the camera and
        // reaches 0.2 above it.
        SceneObject rock = Stage.Current.Create("Rock", Rig.Transform.Position - Vector3.Up * 0.3f);
        rock.Add(new BoxCollider { Size = Vector3.One });
        RunSeconds(1);
        Assert.True(Rig.Transform.Position.Y > height + 0.5f);
        rock.Destroy();
        RunSeconds(1.5f);
        // The tolerance is smaller than the 0.5 metres of lift demanded above, so a camera that
        // stayed up would fail here.
        Assert.Equal(height, Rig.Transform.Position.Y, 0.45f);
    }

    [Fact]
    public void TheCameraStaysOnTheVehiclesSideOfAWallButSeesPastATrunk()
    {
        // A full-size truck's chase view, which a wall of a barn beside the way can hide.
        (Car.FollowDistance, Car.FollowYAngle) = (7.5f, 17);
        RunSeconds(1);
        // Distance with nothing in the way, measured once the longer follow settings have taken
        // effect. The later checks compare against it.
        float free = Vector3.Distance(Pivot, Rig.Transform.Position);

        // Metres to the right of and ahead of the truck, a yaw, and a size: too high and long to rise over.
        (Vector3 Place, float Yaw, Vector3 Size)[] walls =
        [
            (new(0, 5, -3.5f), 0, new(14, 10, 0.4f)),
            (new(-2, 5, -3), 50, new(14, 10, 0.4f)),
            (new(0, 5, -8), 0, new(10, 10, 8)),
        ];
        // Each wall stands alone, and places are relative to the truck. The last block is 8 deep
        // and centred 8 behind, so it fills the space from 4 to 12 metres back, where a follow
        // distance of 7.5 would put the camera.
        foreach ((Vector3 place, float yaw, Vector3 size) in walls)
        {
            SceneObject wall = Barn(Car.Transform.PointToWorld(place), Car.Transform.Rotation * Quaternion.Euler(0, yaw, 0), size);
            RunSeconds(1);
            AssertInSight();
            wall.DestroyNow();
        }

        // Round the corner of a barn on the left: the view lags inside the turn, and trails behind the corner.
        SceneObject side = Barn(Car.Transform.PointToWorld(new(-8.4f, 5, -12)), Car.Transform.Rotation, new(10, 10, 36));
        VirtualInput.SetAxis("Vertical", 0.6f);
        for (int frame = 0; frame < 300; frame++)
        {
            VirtualInput.SetAxis("Horizontal", frame < 50 ? 0 : -1);
            RunFrames();
            AssertInSight();
        }

        side.DestroyNow();
        VirtualInput.SetAxis("Vertical", 0);
        VirtualInput.SetAxis("Horizontal", 0);
        VirtualInput.Press(DriveControls.Handbrake);
        RunSeconds(3);
        Assert.Equal(free, Vector3.Distance(Pivot, Rig.Transform.Position), 0.2f);

        // A trunk halfway along the line of sight, from the ground up.
        Vector3 sight = Rig.Transform.Position - Pivot;
        Collider trunk = Stage.Current.Create("Pine", (Pivot + sight / 2).WithY(Car.Transform.Position.Y))
            .Add(new CapsuleCollider { Center = new(0, 5, 0), Radius = 0.3f, Height = 10 });
        // Proves that the trunk really crosses the line of sight; otherwise the unchanged distance
        // below would show nothing.
        Assert.True(
            PhysicsWorld.RayCast(Pivot, sight, out CastHit between, sight.Length(), Layers.AllBut(Layers.Vehicle))
            && between.Collider == trunk);
        RunSeconds(1);
        Assert.Equal(free, Vector3.Distance(Pivot, Rig.Transform.Position), 0.2f);
    }

    [Theory]
    [InlineData(nameof(Buildings.Barn), 10)]
    [InlineData(nameof(Buildings.Farmhouse), 8)]
    public void TheCameraStaysOutOfARoof(string name, float behind)
    {
        (Car.FollowDistance, Car.FollowYAngle) = (7.5f, 17);
        Prop building = SceneryCatalogue.Families["Buildings"].Single(prop => prop.Name == name);
        SceneObject copy = building.Build();
        copy.Transform.SetPose(Car.Transform.PointToWorld(new(0, 0, -behind)), Car.Transform.Rotation);

        // What is drawn, which the camera leaves out as it leaves out vehicles.
        var drawn = new MeshCollider { Mesh = building.Model.Mesh };
        // AssertInSight skips the vehicle layer, so this mesh is tested by a ray cast on its own
        // collider instead. That catches a camera that is clear of the building's collision shapes
        // but still behind its drawn surface.
        copy.CreateChild("Drawn").Add(drawn).Object.Layer = Layers.Vehicle;
        copy.Spawn();
        for (int frame = 0; frame < 120; frame++)
        {
            RunFrames();
            AssertInSight();
            Vector3 sight = Rig.Transform.Position - Pivot;
            Assert.False(drawn.RayCast(new Ray(Pivot, sight.Normalized), out CastHit hit, sight.Length()),
                $"The camera at {Rig.Transform.Position} sees the truck through the {name} at {hit.Point}.");
        }
    }

    /// <summary>
    /// Worked out anew at each read, so it follows the truck as it moves.
    /// </summary>
    private Vector3 Pivot => Car.Transform.Position + Vector3.Up * Rig.PivotHeight;

    /// <summary>
    /// The box is centred on the position, so a barn 10 high needs a height of 5 to stand on level
    /// ground.
    /// </summary>
    private static SceneObject Barn(Vector3 position, Quaternion rotation, Vector3 size)
    {
        SceneObject wall = Stage.Current.Create("Barn", position);
        wall.Transform.Rotation = rotation;
        wall.Add(new BoxCollider { Size = size });
        return wall;
    }

    /// <summary>
    /// The ray finds anything between truck and camera, and the sphere finds anything within 0.2
    /// metres of the camera, which a clear ray can miss. Vehicles are left out because the ray
    /// starts at the truck itself.
    /// </summary>
    private void AssertInSight()
    {
        Vector3 sight = Rig.Transform.Position - Pivot;
        Assert.False(
            PhysicsWorld.RayCast(Pivot, sight, out CastHit wall, sight.Length(), Layers.AllBut(Layers.Vehicle)),
            $"The wall at {wall.Point} hides the truck from the camera at {Rig.Transform.Position}.");
        Assert.Empty(PhysicsWorld.OverlapSphere(Rig.Transform.Position, 0.2f, [], Layers.AllBut(Layers.Vehicle)));
    }

    [Fact]
    public void TheFreeViewFollowsASwipeOnTheWorldButNotOneOnAControl()
    {
        Rig.cameraMode = CameraMode.Free;
        Vector2 pedal = OnScreen.Find<AxisButton>("Brake").Widget.ScreenRect.Center;
        OnScreen.Drag(pedal, pedal - Vector2.UnitX * 200);
        OnScreen.LetGo();
        Assert.Equal(0, Rig.AngleX);

        // The swipe goes 200 across, which turns the view by 20 times SwipeSpeed. The 600 of
        // vertical travel and the scroll of -100 are large enough to end at the limits, YMax and
        // MaxDistance.
        OnScreen.Drag(new Vector2(500, 700), new Vector2(700, 100));
        InputQueue.Scroll(-100);
        OnScreen.LetGo();
        Assert.Equal((20 * Rig.SwipeSpeed, Rig.YMax, Rig.MaxDistance), (Rig.AngleX, Rig.AngleY, Rig.DistanceCamTarget));
    }

    [Fact]
    public void TheWinchAndRagdollViewsAimAtTheirSubjectsAndReturn()
    {
        Transform subject = Stage.Current.Create("Subject", new Vector3(10, 1, 0)).Transform;
        // Free is the mode in force before each special view, so it is the one that GetCameraBack
        // has to restore.
        Rig.cameraMode = CameraMode.Free;
        Rig.SelectedWinchTarget = Rig.Ragdoll = subject;
        foreach (Action enter in (Action[])[Rig.SetWinchCamera, Rig.SetRagdollCamera])
        {
            enter();
            RunSeconds(3);
            AssertNear((subject.Position - Rig.Transform.Position).Normalized, Rig.Transform.Forward, 0.05f);
            Rig.GetCameraBack();
            Assert.Equal(CameraMode.Free, Rig.cameraMode);
        }
    }

    [Fact]
    public void TheDroneTurnsWithTheViewAndOnlyItsOwnCameraZooms()
    {
        var drone = new Drone(Stage.Current.Create("Drone", Vector3.Up * 20).Transform);
        Rig.SetDroneCamera(drone);
        OnScreen.Drag(new Vector2(500, 400), new Vector2(600, 400));
        OnScreen.LetGo();
        Assert.Equal(20 * Rig.SwipeSpeed, drone.wantedY);

        Assert.Equal("Look camera", Rig.SwitchDroneCamera());
        InputQueue.Scroll(20);
        RunSeconds(2);
        // The scroll narrows the field of view to 10 over time, so the value is rounded before it
        // is compared. The position must match the drone's exactly. Switching back must restore
        // 60.
        Assert.Equal((drone.Transform.Position, 10), (Rig.Transform.Position, Maths.RoundToInt(Rig.cam.FieldOfView)));
        Rig.SwitchDroneCamera();
        RunFrames();
        Assert.Equal(60, Rig.cam.FieldOfView);
    }

    /// <summary>
    /// Minimal drone whose camera point is its own transform, so the look camera can be compared
    /// directly with the drone's position.
    /// </summary>
    private sealed record Drone(Transform Transform) : ICameraDrone
    {
        public Transform cameraPos => Transform;

        public float wantedY { get; set; }

        public bool StickDragged => false;
    }
}
