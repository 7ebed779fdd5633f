using Tamberlyn.Game.Play.Cameras;

namespace Tamberlyn.Game.Tests.Play;

public sealed class CameraTests : MapViewTest
{
    [Fact]
    public void TheCameraKeyCyclesTheViewsAndNamesThem()
    {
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
        for (int frame = 0; frame < 120; frame++)
        {
            RunFrames();
            Vector3 move = Rig.Transform.Position - last;
            AssertNear(frame == 0 ? move : lastMove, move, 0.01f);
            Assert.Equal(0, Rig.Transform.Right.Y, 0.001);
            (last, lastMove) = (Rig.Transform.Position, move);
        }

        Assert.True(Car.Speed > 10 && Vector3.Dot(Rig.Transform.Forward, Car.Transform.Forward) > 0.8f);
    }

    [Fact]
    public void TheChaseViewLooksBackOnlyWhenReversingFast()
    {
        VirtualInput.SetAxis("Vertical", -1);
        RunUntil(() => Car.Speed < -8);
        Assert.Equal(0, Rig.AngleX);
        RunUntil(() => Car.Speed < -10.5f);
        Assert.Equal(180, Rig.AngleX);
        VirtualInput.SetAxis("Vertical", 1);
        RunUntil(() => Car.Speed > -3);
        Assert.Equal(180, Rig.AngleX);
        RunUntil(() => Rig.AngleX == 0);
    }

    [Fact]
    public void AnObstacleLiftsTheCameraUntilItIsGone()
    {
        float height = Rig.Transform.Position.Y;
        SceneObject rock = Stage.Current.Create("Rock", Rig.Transform.Position - Vector3.Up * 0.3f);
        rock.Add(new BoxCollider { Size = Vector3.One });
        RunSeconds(1);
        Assert.True(Rig.Transform.Position.Y > height + 0.5f);
        rock.Destroy();
        RunSeconds(1.5f);
        Assert.Equal(height, Rig.Transform.Position.Y, 0.45f);
    }

    [Fact]
    public void TheFreeViewFollowsASwipeOnTheWorldButNotOneOnAControl()
    {
        Rig.cameraMode = CameraMode.Free;
        Vector2 pedal = OnScreen.Find<AxisButton>("Brake").Widget.ScreenRect.Center;
        OnScreen.Drag(pedal, pedal - Vector2.UnitX * 200);
        OnScreen.LetGo();
        Assert.Equal(0, Rig.AngleX);

        OnScreen.Drag(new Vector2(500, 700), new Vector2(700, 100));
        InputQueue.Scroll(-100);
        OnScreen.LetGo();
        Assert.Equal((20 * Rig.SwipeSpeed, Rig.YMax, Rig.MaxDistance), (Rig.AngleX, Rig.AngleY, Rig.DistanceCamTarget));
    }

    [Fact]
    public void TheWinchAndRagdollViewsAimAtTheirSubjectsAndReturn()
    {
        Transform subject = Stage.Current.Create("Subject", new Vector3(10, 1, 0)).Transform;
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
        Assert.Equal((drone.Transform.Position, 10), (Rig.Transform.Position, Maths.RoundToInt(Rig.cam.FieldOfView)));
        Rig.SwitchDroneCamera();
        RunFrames();
        Assert.Equal(60, Rig.cam.FieldOfView);
    }

    private sealed record Drone(Transform Transform) : ICameraDrone
    {
        public Transform cameraPos => Transform;

        public float wantedY { get; set; }

        public bool StickDragged => false;
    }
}
