/*
 * Checks what costs a vehicle health, what a wreck sets off, and how a flip or respawn puts the
 * vehicle back. The constructor parks a bare truck; each test then sets its state, lets simulated
 * time pass and reads the controller. HitWalls supplies the collisions, and Mission takes the
 * place of the wreck rules, recording each call in Events and working out from that same list
 * whether hits are to be ignored.
 */
using CustomVP;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Tests.Vehicle;

public sealed class DamageTests : GameTest
{
    private readonly CarController car;
    private readonly Mission mission = new();

    public DamageTests() => car = BareChassis.Park(BareChassis.Truck());

    [Theory]
    [InlineData(GameMode.SinglePlayer, 90f)]
    [InlineData(GameMode.Multiplayer, 95f)]
    public void A_wall_hurts_and_a_landing_does_not(GameMode mode, float health)
    {
        GameState.GameMode = mode;
        PlayerVehicle.Body!.Velocity = Vector3.Down * 12f;
        RunSeconds(2f);
        Assert.Equal(100f, car.CarHealth);
        // Health was still 100 after the fall, so the wall alone accounts for the drop: 10 in
        // single player, 5 in multiplayer.
        HitWalls(1);
        Assert.Equal(health, car.CarHealth, 0.3f);
    }

    [Fact]
    public void The_first_wreck_offers_health_even_on_a_double_hit_and_the_second_fails_the_level()
    {
        (car.WreckRules, car.CarHealth) = (mission, 1f);
        HitWalls(2);
        Assert.Equal(["fire", "explosion", "offer"], mission.Events);
        Assert.Equal((0f, false), (Time.Scale, car.engine.Enabled));

        // Clearing the list also turns IgnoresHits back to false, so the barrels can do damage
        // again.
        mission.Events.Clear();
        car.CarHealth = 40f;
        car.barrelDmg();
        car.barrelDmg();
        car.barrelDmg();
        Assert.Equal(["fire", "fire", "fail"], mission.Events);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(0, false)]
    public void Only_low_range_locks_and_all_wheel_drive_together_overheat(int locks, bool overheats)
    {
        (car.LowGear, car.SurfaceManagerDataUpdateInterval) = (true, 0.05f);
        // Low range is on in both rows, which leaves the locks to decide whether health drops.
        car.SetDiffLock(locks);
        VirtualInput.SetAxis(DriveControls.Pedal, 1f);
        RunSeconds(8f);
        Assert.Equal(overheats, car.CarHealth < 100f);
    }

    [Theory]
    [InlineData(0f, 180f)]
    [InlineData(0f, 90f)]
    [InlineData(-90f, 0f)]
    public void A_flip_stands_the_vehicle_on_its_wheels_and_keeps_its_heading(float pitch, float roll)
    {
        car.Transform.SetPose(new Vector3(5f, 2.2f, 0f), Quaternion.Euler(pitch, 60f, roll));
        Assert.True(car.NeedsFlip);
        car.FlipCar();
        Assert.True(PlayerVehicle.Body!.IsKinematic);
        RunSeconds(3f);
        AssertNear(new Vector3(5f, 0f, 0f), car.Transform.Position, 0.03f);
        Assert.True(Quaternion.Angle(Quaternion.Euler(0f, 60f, 0f), car.Transform.Rotation) < 1f);

        // With the flag set a respawn leaves the vehicle at x 5; with it cleared the vehicle goes
        // to x 0.
        car.DontPreventFromSliding = true;
        car.RespawnCar();
        Assert.Equal(5f, car.Transform.Position.X, 0.03f);
        car.DontPreventFromSliding = false;
        car.RespawnCar();
        Assert.Equal(0f, car.Transform.Position.X, 0.03f);
    }

    /// <summary>Rolls into a wall made of that many pieces side by side, which all hit in the same step.</summary>
    private void HitWalls(int pieces)
    {
        for (var i = 0; i < pieces; i++)
        {
            // One piece is 4 wide at x 0; two are 2 wide at x -1 and 1. Either way the wall spans
            // -2 to 2.
            Spawn(new BoxCollider { Size = new Vector3(4f / pieces, 6f, 1f) }, new Vector3(i * 2f - pieces + 1f, 0f, 4f));
        }

        PlayerVehicle.Body!.Velocity = Vector3.Forward * 15f;
        RunSeconds(0.5f);
    }

    private sealed class Mission : IWreckRules
    {
        public List<string> Events { get; } = [];

        public bool IgnoresHits => Events.Contains("offer") || Events.Contains("fail");

        public void ShowFire() => Events.Add("fire");

        public void ShowExplosion() => Events.Add("explosion");

        public void OfferHealth() => Events.Add("offer");

        public void FailLevel() => Events.Add("fail");
    }
}
