/*
 * Takes health off the vehicle along two paths. Body collisions and barrels go through TakeHit,
 * which the mission's rules can switch off, and which shows fire at low health and calls
 * HealthDown at zero. Water and heat go through Wear, which lowers health with a notice and a
 * camera shake and does not consult the rules. Both write CarHealth, which UpdateMotorPower turns
 * into torque and top speed, down to half at zero.
 */
using Tamberlyn.Game.Play.Cameras;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Terrain;

namespace CustomVP;

// Health, and what takes it: hits, barrels, heat and water.
public sealed partial class CarController
{
    public const float FullHealth = 100f;

    /// <summary>The stored key that is 1 once this level's health offer has been made.</summary>
    public const string HealthOfferKey = "HealthP";

    public const float BurningHealth = 30f;
    private const float BarrelDamage = 35f;
    private const float LeastDamagingImpulse = 100f;

    /// <summary>An impulse within this many degrees of the up axis is a landing, not a hit.</summary>
    private const float LandingAngle = 20f;

    private const float ProtectionPerDurabilityStage = 0.01f;

    /// <summary>The impulse that does the greatest damage.</summary>
    public float MaximumHitDamageForce = 20000f;

    public float MaximumHitDamage = 10f;

    /// <summary>Water above this point gets into the engine.</summary>
    public Transform DamageWaterline = null!;

    public float WaterDamage = 5f;
    public float OverheatDamage = 5f;
    /// <summary>
    /// Lies above DamageTemperature, so a vehicle at the limit still takes damage while it cools:
    /// at 2 a call, 58, 56, 54 and 52 hurt and 50 does not.
    /// </summary>
    public float MaxTemperature = 60f;
    public float DamageTemperature = 50f;
    public float LowGearTemperatureStep = 1f;
    public float DiffLockTemperatureStep = 1f;
    public float FullWDTemperatureStep = 0.5f;
    public float CoolingStep = 1f;

    /// <summary>
    /// The clamp is what lets TakeHit test for exactly 0.
    /// </summary>
    public float CarHealth { get; set => field = Maths.Clamp(value, 0f, FullHealth); } = FullHealth;

    public float DrivetrainTemperature { get; private set; }

    /// <summary>Set by the mission that the vehicle takes part in.</summary>
    public IWreckRules? WreckRules { get; set; }

    public bool HasSnorkel { get; private set; }

    public void RepairVehicle() => CarHealth = FullHealth;

    public void GotHit(Collision col)
    {
        var impulse = col.Impulse.Length();
        var harmless = impulse < LeastDamagingImpulse || Vector3.Angle(Transform.Up, col.Impulse) < LandingAngle;
        // At least one contact must lie on a body collider, and striking an object that has a
        // NetView costs nothing, however hard.
        if (harmless || !StruckBody(col) || col.Other.Get<NetView>() is not null)
        {
            return;
        }

        // Damage grows evenly with the impulse: 10000 of 20000 gives half of 10, so 5; durability
        // stage 10 takes a tenth off, leaving 4.5, or 2.25 where hits are halved.
        var damage = Maths.InverseLerp(0f, MaximumHitDamageForce, impulse) * MaximumHitDamage
            * (1f - ProtectionPerDurabilityStage * DurabilityStage);
        var forgiving = GameState.GameMode == GameMode.Multiplayer || GameState.SceneName == "StuntPark";
        TakeHit(forgiving ? damage / 2f : damage, explodes: true);
    }

    /// <summary>An explosive barrel went off against the vehicle.</summary>
    public void barrelDmg() => TakeHit(BarrelDamage, explodes: false);

    public void DoWaterDamage(float Value) => Wear(Value, "Water damage!");

    public void DoOverheatDamage(float Value) => Wear(Value, "Overheating!");

    /// <summary>The first wreck of a mission level stops the game for an offer of health; the second fails the level.</summary>
    public void HealthDown()
    {
        if (WreckRules is null)
        {
            return;
        }

        if (SettingsStore.GetInt(HealthOfferKey) != 0)
        {
            WreckRules.FailLevel();
            Log.Info("Case1");
            return;
        }

        engine.Enabled = false;
        Time.Scale = 0f;
        // Stored before the offer is made, so that the next wreck takes the branch above for as
        // long as the key is not 0.
        SettingsStore.SetInt(HealthOfferKey, 1);
        WreckRules.OfferHealth();
        Log.Info("Case");
    }

    private bool StruckBody(Collision collision)
    {
        foreach (var contact in collision.Contacts)
        {
            if (Array.IndexOf(BodyColliders, contact.OwnCollider) >= 0)
            {
                return true;
            }
        }

        return false;
    }

    private void TakeHit(float damage, bool explodes)
    {
        if (WreckRules is { IgnoresHits: true })
        {
            return;
        }

        CarHealth -= damage;
        if (CarHealth <= BurningHealth)
        {
            WreckRules?.ShowFire();
        }

        if (CarHealth == 0f)
        {
            if (explodes)
            {
                WreckRules?.ShowExplosion();
            }

            HealthDown();
        }
    }

    private void Wear(float damage, string notice)
    {
        CarHealth -= damage;
        Notify(notice);
        CameraController.Instance?.Shake();
    }

    private void CheckWater(SurfaceManager ground)
    {
        // The mesh index is asked for only once the vehicle is known to be in water, so these
        // tests must keep their order.
        if (!HasSnorkel && ground.IsCarInWater()
            && ground.WaterMeshes[ground.WhatWaterMeshIsCarOn()].Transform.Position.Y > DamageWaterline.Position.Y)
        {
            DoWaterDamage(WaterDamage);
        }
    }

    private void CheckOverheating()
    {
        // Steps per call, with one lock or both counting once. By default all-wheel drive, a lock
        // and low gear add 0.5 + 1 + 1 = 2.5; less a cooling of 2 at durability stage 0, that
        // gains 0.5 a call, so damage from cold starts on the 101st, at 50.5.
        var heat = MathF.Abs(Speed) <= RollingSpeed
            ? 0f
            : (FWD && RWD ? FullWDTemperatureStep : 0f)
                + (FrontDiffLock || RearDiffLock ? DiffLockTemperatureStep : 0f)
                + (LowGear ? LowGearTemperatureStep : 0f);
        var cooling = CoolingStep * (2f - ProtectionPerDurabilityStage * DurabilityStage);
        DrivetrainTemperature = Maths.Clamp(DrivetrainTemperature + heat - cooling, 0f, MaxTemperature);
        if (DrivetrainTemperature > DamageTemperature)
        {
            DoOverheatDamage(OverheatDamage);
        }

        // The scale reaches 1 where damage starts, not at MaxTemperature.
        carUIControl?.UpdateThermometer(Maths.InverseLerp(0f, DamageTemperature, DrivetrainTemperature));
    }
}
