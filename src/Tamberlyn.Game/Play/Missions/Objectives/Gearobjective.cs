namespace Tamberlyn.Game.Play.Missions.Objectives;

/// <summary>On the gear objective's panel: while that shows, time crawls and the vehicle is held.</summary>
public sealed class Gearobjective : Component
{
    private const float SlowTime = 0.3f;

    protected override void OnEnable() => Hold(true);

    protected override void OnDisable() => Hold(false);

    private static void Hold(bool held)
    {
        Time.Scale = held ? SlowTime : 1f;
        M_GameManager.instance?.playerRigidbody.OrNull()?.IsKinematic = held;
    }
}

/// <summary>Opens the gear objective when the player's vehicle arrives, once.</summary>
public sealed class GearGate : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (Object.Active && other.Object.Tag == MissionTags.Player && M_GameManager.instance is { isGameOver: false } mission)
        {
            mission.gearobjectivePanel.Active = true;
            Object.Active = false;
        }
    }
}

/// <summary>Puts the gear objective away, with the gate that opens it, once anything has got past.</summary>
public sealed class objectiveTriger : Component
{
    public SceneObject GaerTiger = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Info("Triggerss");
        M_GameManager.instance?.gearobjectivePanel.Active = false;
        GaerTiger.Active = false;
    }
}
