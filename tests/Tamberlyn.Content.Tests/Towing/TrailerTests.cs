/*
 * Tests hitching, hauling, swapping and loading of trailers in the towing yard. Enter sets up the
 * car with a trailer and, if given, a load; the tests then attach by call or key and judge the
 * result mainly by HitchGap, uprightness and speed. The loaded vehicle and the player's car can
 * change places, so Trailer, Car and PlayerVehicle are read anew where a swap has taken place.
 */
using CustomVP;
using Tamberlyn.Content.Vehicles.Trailers;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Play.Drone;
using Tamberlyn.Game.Play.Towing;
using Tamberlyn.Game.Shell.Stores;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Tools.Driving;
using Tamberlyn.Tools.Fleet;

namespace Tamberlyn.Content.Tests.Towing;

public sealed class TrailerTests : YardTest
{
    private static VehicleEntry Crawler => VehicleCatalogue.Of(VehicleFamily.Crawlers)[0];

    private static TrailerController Trailer => Stage.Find<TrailerController>()!;

    /// <summary>
    /// The distance in metres between the trailer's coupling and the mount on the player's vehicle
    /// that suits its kind; close to zero while hitched.
    /// </summary>
    private static float HitchGap(TrailerController trailer) => Vector3.Distance(
        trailer.Transform.PointToWorld(trailer.connectPoint), PlayerVehicle.Parts!.TrailerMountPos(trailer.gooseneck)!.Position);

    [Theory]
    [InlineData(TrailerKind.Bumper, true)]
    [InlineData(TrailerKind.Bumper, false)]
    [InlineData(TrailerKind.Gooseneck, true)]
    public void A_trailer_follows_at_30_mph_over_bumps_without_jitter(TrailerKind kind, bool loaded)
    {
        Enter(TowingYard.Straight, kind, loaded ? Crawler : null);
        TrailerController trailer = Trailer;
        trailer.Attach();
        RunSeconds(1);
        // Without a load the trailer measures itself: its slide is then zero, and the lean is its
        // own.
        Transform load = trailer.loadedVehicle?.Transform ?? trailer.Transform;
        Vector3 seat = trailer.Transform.PointToLocal(load.Position), lastVelocity = default, lastChange = default;
        float gap = 0, sway = 0, slide = 0, lean = 0, slowest = float.MaxValue, chatter = 0, bumpChatter = 0;
        // The condition also drives and measures. It runs at each step until the trailer is past Z
        // 80, with 30 seconds as the limit.
        RunUntil(
            () =>
            {
                Controls.HoldSpeed(Car, 31);
                // Steers back to the lane by the sideways offset and damps by heading: 1 m off
                // asks for 0.05, which a forward X of 0.025 cancels.
                Controls.Steer((TowingYard.Straight.Position.X - Car.Transform.Position.X) * 0.05f - Car.Transform.Forward.X * 2);
                float z = trailer.Transform.Position.Z;
                gap = MathF.Max(gap, HitchGap(trailer));
                sway = MathF.Max(sway, MathF.Abs(Car.Transform.DirectionToLocal(trailer.Transform.Forward).X));
                slide = MathF.Max(slide, (trailer.Transform.PointToLocal(load.Position) - seat).XZ.Length());
                lean = MathF.Max(lean, Vector3.Angle(load.Up, Vector3.Up));
                // The start is left out, since the car is still gaining speed before Z -20.
                slowest = z > -20 ? MathF.Min(slowest, Car.Speed) : slowest;

                // Jitter is a change of speed that is taken back in the very next step.
                if (trailer.rb.Velocity - lastVelocity is var change && change != Vector3.Zero)
                {
                    // Two opposite changes have a negative product, and the root turns it back
                    // into a speed: 0.1 one way and 0.1 back give 0.1. Changes in the same
                    // direction count as 0.
                    float reversal = MathF.Sqrt(MathF.Max(0, -Vector3.Dot(change, lastChange)));
                    // The strict figure leaves out Z -30 to 65, while bumpChatter covers the whole
                    // run and is allowed eight times as much.
                    chatter = z is < -30 or > 65 ? MathF.Max(chatter, reversal) : chatter;
                    bumpChatter = MathF.Max(bumpChatter, reversal);
                    (lastVelocity, lastChange) = (trailer.rb.Velocity, change);
                }

                return z > 80;
            },
            30);
        Assert.InRange(slowest, 28, 33);
        Assert.InRange(gap, 0, 0.03f);
        Assert.InRange(sway, 0, 0.07f);
        Assert.InRange(slide, 0, 0.05f);
        Assert.InRange(lean, 0, 12);
        Assert.InRange(chatter, 0, 0.05f);
        Assert.InRange(bumpChatter, 0, 0.4f);
        Assert.Equal(100, Car.CarHealth);
    }

    [Fact]
    public void Backing_up_offers_the_hitch_and_the_trailer_then_survives_a_turn_and_a_respawn()
    {
        Enter(TowingYard.Straight, TrailerKind.Bumper, Crawler);
        TrailerController trailer = Trailer;
        Assert.False(OnScreen.CanClick("AttachTrailer"));
        // The unhitched trailer stands on its brakes while the car backs up to it.
        Assert.Equal(1000, trailer.wc[0].currentBrakeTorque);
        RunUntil(() =>
        {
            Controls.HoldSpeed(Car, -2);
            return Hud.attachTrailerButton.Active;
        });
        Controls.LetGo();
        OnScreen.Tap(KeyCode.Digit1);
        Assert.True(trailer.connected && !trailer.supportCollider.IsActiveAndEnabled && !Hud.swapVehiclesButton.Object.Active);

        Controls.Steer(1);
        // The condition never holds, so this simply keeps the speed at 14 for the full 8 seconds
        // of the turn.
        GameLoop.RunUntil(() => { Controls.HoldSpeed(Car, 14); return false; }, 8);
        Controls.LetGo();
        Assert.True(trailer.Transform.Up.Y > 0.95f && Car.Speed > 10, $"{trailer.Transform.Up} at {Car.Speed} mph");

        OnScreen.Tap(KeyCode.R);
        RunSeconds(2);
        AssertNear(TowingYard.Straight.Position, Car.Transform.Position, 1);
        // The trailer has come along to the spawn point still hitched, and is back under physics
        // rather than pinned.
        Assert.True(HitchGap(trailer) < 0.03f && !trailer.rb.IsKinematic);
        AssertNear(trailer.Transform.Position.WithY(0), trailer.loadedVehicle!.Transform.Position.WithY(0), 0.3f);

        OnScreen.Tap(KeyCode.Digit2);
        Hold(KeyCode.W, 2);
        // Driving off leaves the trailer behind upright, so nothing of the coupling remains.
        Assert.True(HitchGap(trailer) > 5 && trailer.Transform.Up.Y > 0.99f && !Hud.detachTrailerButton.Active);
    }

    [Fact]
    public void The_swap_exchanges_the_vehicles_keeps_one_drone_and_locks_for_ten_seconds()
    {
        Enter(TowingYard.Straight, TrailerKind.Bumper, Crawler);
        // Kept by id, because the swap replaces the vehicles themselves.
        string truck = PlayerVehicle.Data!.VehicleID;
        OnScreen.Tap(KeyCode.Digit3);
        Assert.Equal((Crawler.VehicleID, truck), (PlayerVehicle.Data!.VehicleID, Trailer.loadedVehicle!.VehicleID));
        Assert.Equal((truck, "Swap vehicles (9)"), (DataStore.GetString("VehicleOnTrailer"), Hud.swapButtonText.Text));
        // Pressed during the lock and expected to do nothing: the player still has the crawler at
        // the end of the wait.
        OnScreen.Tap(KeyCode.Digit3);
        RunSeconds(9.3f);
        // After 9.3 seconds the count has gone from the label, but the button opens only at ten;
        // the next 0.8 seconds carry it past that.
        Assert.Equal(("Swap vehicles", false), (Hud.swapButtonText.Text, Hud.swapVehiclesButton.Interactable));
        RunSeconds(0.8f);
        Assert.True(Hud.swapVehiclesButton.Interactable);
        AssertNear(TowingYard.Straight.Position, Car.Transform.Position, 0.5f);
        Assert.Equal(Crawler.VehicleID, PlayerVehicle.Data!.VehicleID);

        // The truck is the longer, and comes back right at the hitch.
        Trailer.Attach();
        // Hitched and let go again at once, so that the car stands right at the coupling when the
        // swap comes.
        OnScreen.Tap(KeyCode.Digit2);
        Vector3 parked = Trailer.Transform.Position;
        OnScreen.Tap(KeyCode.Digit3);
        RunSeconds(2);
        // The longer truck must not push the trailer away as it appears.
        AssertNear(parked, Trailer.Transform.Position, 0.2f);
        Assert.Equal(truck, PlayerVehicle.Data!.VehicleID);
        Assert.Equal(3, Stage.FindAll<VehicleDataManager>().Count);
        Assert.Single(Stage.FindAll<CarController>());
        // Hidden ones are counted too, since a drone that is not flying is inactive and a spare
        // one would otherwise go unseen.
        Assert.Single(Stage.FindAll<DroneController>(includeHidden: true));
    }

    [Fact]
    public void Every_vehicle_that_may_hitch_can_haul_a_load()
    {
        // Quads and bikes are left out, as they are not meant to hitch.
        Assert.All(VehicleCatalogue.All.Where(entry => entry.Type is not (VehicleType.ATV or VehicleType.Bike)), entry =>
        {
            // The choice must be stored before Enter, which loads the player's vehicle of that
            // family.
            DatabaseManager.instance.SetCurrentVehicle(entry.Index);
            Enter(TowingYard.Straight, TrailerKind.Bumper, Crawler, entry.Family);
            Trailer.Attach();
            RunSeconds(1);
            Hold(KeyCode.W, 4);
            Assert.True(Car is { Speed: > 5, CarHealth: 100 } && Trailer.Transform.Up.Y > 0.95f && HitchGap(Trailer) < 0.03f);
        });
    }

    [Fact]
    public void Every_vehicle_settles_on_the_deck_after_a_jolt_and_a_second_loading_changes_nothing()
    {
        Enter(TowingYard.Straight, TrailerKind.Bumper);
        TrailerController trailer = Trailer;
        Assert.All(VehicleCatalogue.All, entry =>
        {
            // The same trailer is used throughout, so each load also has to replace the one before
            // it cleanly.
            trailer.Carry(entry);
            VehicleDataManager load = trailer.loadedVehicle!;
            RigidBody body = load.Require<RigidBody>();
            float mass = body.Mass;
            // Loading what is already loaded must add no second joint and leave the mass alone;
            // both are checked after the jolt.
            load.LoadOnTrailer(trailer, true);
            RunSeconds(1);
            // The jolt: rolled by 24 degrees and lifted 0.3 m, after which it has four seconds to
            // come to rest.
            load.Transform.Rotate(0, 0, 24);
            load.Transform.Position += Vector3.Up * 0.3f;
            RunSeconds(4);
            Assert.Single(load.Object.Components.OfType<Joint>());
            Assert.Equal(mass, body.Mass);
            Assert.InRange(trailer.Transform.PointToLocal(load.Transform.Position).Y, 0.55f, 1.05f);
            // Linear and angular speed are added, so a load that still rocks in place fails as
            // well as one that slides.
            Assert.InRange(body.Velocity.Length() + body.AngularVelocity.Length(), 0, 0.1f);
            Assert.InRange(load.Transform.Up.Y, 0.995f, 1);
            Assert.DoesNotContain(load.GetAllInChildren<SoundSource>(), sound => sound.IsPlaying);
        });
    }
}
