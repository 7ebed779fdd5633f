/*
 * Plays the truck's winch in the towing yard: whole pulls through key taps and clicks, and the
 * cable's force through direct calls on the manager. Each test calls Enter first, because Winch,
 * Car and Hud read static instances that are there once the scene has loaded. Force tests then
 * toggle the winch, attach it and zero the velocity, so that what they measure comes from the
 * cable.
 */
using Tamberlyn.Game.Play.Cameras;
using Tamberlyn.Game.Play.Winch;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Tools.Fleet;

namespace Tamberlyn.Content.Tests.Towing;

public sealed class WinchTests : YardTest
{
    private static WinchManager Winch => WinchManager.Instance!;

    /// <summary>
    /// Within half a unit of the bank's height and leaning less than about 26 degrees, since the up
    /// vector's Y must exceed 0.9. A truck on its side up there does not count.
    /// </summary>
    private static bool OnTop => Car.Transform.Position.Y > TowingYard.BankHeight - 0.5f && Car.Transform.Up.Y > 0.9f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_truck_that_cannot_climb_the_bank_winches_itself_up(bool byLandAnchor)
    {
        Enter(TowingYard.BankFoot);
        OnScreen.Tap(KeyCode.Z);
        InputQueue.Key(KeyCode.W, true);
        // The engine alone has to fail for eight seconds, or the later climb within the same eight
        // seconds would not show that the cable did the work.
        Assert.False(GameLoop.RunUntil(() => OnTop, 8));
        InputQueue.Key(KeyCode.W, false);
        OnScreen.Tap(KeyCode.R);
        RunSeconds(2);

        OnScreen.Tap(KeyCode.G);
        if (byLandAnchor)
        {
            OnScreen.Tap(KeyCode.K);
            ClickOn(TowingYard.BankFoot.Offset(0, 1.5f, 0));
            RunSeconds(1);
            Assert.True(Winch.LandAnchorMode, "A click on the truck sets no anchor.");
            // The camera is lifted to see the top of the bank, and disabled so that it stays there
            // while ClickOn runs its frames.
            CameraController.Instance!.Transform.Position = TowingYard.BankFoot.Offset(0, 14, 4);
            CameraController.Instance.Enabled = false;
            ClickOn(TowingYard.BankFoot.Offset(0, TowingYard.BankHeight, 17.5f));
            CameraController.Instance.Enabled = true;
        }
        else
        {
            OnScreen.Tap(KeyCode.Enter);
        }

        // The null test binds before the equality, so an anchor must exist in the land anchor case
        // and must be missing in the other.
        Assert.True(Winch.WinchAttached && Winch.LandAnchor is not null == byLandAnchor);
        InputQueue.Key(KeyCode.T, true);
        InputQueue.Key(KeyCode.W, true);
        RunUntil(() => OnTop, 8);
        OnScreen.Tap(KeyCode.G);
        Assert.True(Winch is { WinchMode: false, LandAnchor: null, lineRenderer.Enabled: false } && Hud.CarControlsEnabled);
    }

    [Fact]
    public void Trees_in_reach_are_offered_from_ahead_and_the_camera_comes_back()
    {
        Enter(TowingYard.BankFoot);
        OnScreen.Tap(KeyCode.G);
        Assert.Equal((3, 1f), (Winch.AvailableWinchTargets.Count, Car.ExtremeBraking));
        // Each tap goes on from the choice before it: A lands on tree 2, D wraps round from 2 to
        // 0, and the next D moves to 1.
        foreach ((KeyCode key, int tree) in new[] { (KeyCode.A, 2), (KeyCode.D, 0), (KeyCode.D, 1) })
        {
            OnScreen.Tap(key);
            Vector3 selected = CameraController.Instance!.SelectedWinchTarget!.Position;
            AssertNear(TowingYard.BankFoot.Position + TowingYard.Trees[tree].AtHeight(0), selected.WithY(0), 0.01f);
        }

        OnScreen.Tap(KeyCode.K);
        OnScreen.Drag(new(640, 100), new(700, 100));
        OnScreen.LetGo();
        Assert.False(Winch.WinchAttached, "A swipe is no tap.");
        OnScreen.Tap(KeyCode.G);
        Assert.Equal((CameraMode.Follow, 0f), (CameraController.Instance!.cameraMode, Car.ExtremeBraking));

        // All three are near enough on the level to be shown, but too far up the bank.
        Winch.WinchRadius = 17.5f;
        OnScreen.Tap(KeyCode.G);
        Assert.Equal((3, 0), (Stage.FindAll<WinchTarget>().Count, Winch.AvailableWinchTargets.Count));
        Assert.Equal("No winch targets available", Hud.NotificationText.Text);
    }

    [Fact]
    public void Each_physics_step_takes_the_pull_of_the_latest_frame_once()
    {
        Enter(TowingYard.BankFoot);
        Winch.ToggleWinch();
        Winch.AttachWinch(null);
        (Winch.ropeForce, Winch.ropeDamping) = (1, 0);
        RigidBody body = PlayerVehicle.Body!;
        // High above the yard no tire touches the ground, so only the cable can change the level
        // speed. Gravity drops out through WithY(0).
        body.Position += Vector3.Up * 40;
        (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        RunFrames();

        // So far off that the pull stays the same while it is measured.
        Transform target = Winch.CurrentWinchTarget!;
        target.Position = Car.bodyPartsSwitcher!.FrontWinchPoint.Position + Car.Transform.Forward.WithY(0).Normalized * 2000;
        Vector3 pull = Winch.RopeForce(target.Position, Car.bodyPartsSwitcher.FrontWinchPoint.Position, false).WithY(0);
        (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        RunFrames();
        Vector3 before = body.Velocity.WithY(0);
        RunFrames(60);

        // A second of frames holds 50 steps, give or take the one that is due as it begins.
        Vector3 gained = (body.Velocity.WithY(0) - before) * body.Mass;
        // Force times time is the gain in momentum. The margin of one and a half steps lets 49 to
        // 51 steps pass, while a pull applied twice would look like 100.
        AssertNear(pull * (50 * Time.Step), gained, pull.Length() * Time.Step * 1.5f);
    }

    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(0, true, 18000)]
    [InlineData(0.5f, false, 3000)]
    [InlineData(-100, true, 0)]
    public void The_cable_pulls_by_its_stretch_and_not_at_all_near_the_target(float stretch, bool towing, float newtons)
    {
        Enter(TowingYard.BankFoot);
        Winch.ToggleWinch();
        Winch.AttachWinch(null);
        PlayerVehicle.Body!.Velocity = Vector3.Zero;
        // The row with -100 falls back to a distance of 1.9, where even towing must give nothing.
        // Half a unit of stretch gives 3000, which is 6000 per unit.
        Vector3 target = Vector3.Forward * MathF.Max(Winch.MinCableLength + stretch, 1.9f);
        AssertNear(Vector3.Forward * newtons, Winch.RopeForce(target, Vector3.Zero, towing), 150);
    }
}
