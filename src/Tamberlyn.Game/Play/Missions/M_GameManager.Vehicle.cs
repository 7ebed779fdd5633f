using CustomVP;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Play.Winch;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Play.Missions;

// The player's vehicle: making it, its paint, and putting it back on the trail.
public sealed partial class M_GameManager
{
    private const float RespawnSeconds = 1f;

    /// <summary>A paint won at a colour gate stays on from level to level, until the player goes home.</summary>
    private static Color? wonPaint;

    /// <summary>The notice of a respawn.</summary>
    public SceneObject warningText = null!;

    private Routine? respawning;

    static M_GameManager()
    {
        KeyPlaces.Add(KeyPlace.Missions, () => instance is not null);
        Runtime.OnReset(() => wonPaint = null);
    }

    public int vehicleType { get; private set; }

    public int currentVehicle { get; private set; }

    public Transform spawnPos { get; private set; } = null!;

    /// <summary>The start, and later the last checkpoint passed.</summary>
    public Transform resetPosition { get; set; } = null!;

    public SceneObject PlayerCar { get; private set; } = null!;

    public CarController playerCarController { get; private set; } = null!;

    public BodyPartsSwitcher playerPartsSwitcher { get; private set; } = null!;

    public RigidBody playerRigidbody { get; private set; } = null!;

    public EngineController playerEngine { get; private set; } = null!;

    /// <summary>The vehicle's own paint.</summary>
    public Color carcolor { get; private set; }

    public CarUIControl? ui => CarUIControl.Instance;

    public void carwash() => playerPartsSwitcher.WashVehicle();

    /// <summary>Gives the vehicle its own paint back.</summary>
    public void ChangeColour() => Repaint(null);

    public void Repaint(Color? paint)
    {
        wonPaint = paint;
        playerPartsSwitcher.BodyColor = paint ?? carcolor;
        playerPartsSwitcher.UpdateColor(Merge: false);
    }

    /// <summary>Only while the level is being driven, and not again while a respawn is under way.</summary>
    public void ResetCarPOs()
    {
        if (IsCountStarted && !isGameOver && gameplayPanel.Active && Time.Scale > 0f && !gearobjectivePanel.Active)
        {
            PutBack();
        }
    }

    /// <summary>For a respawn zone, which is entered only once: it holds even in a respawn or behind a closing panel.</summary>
    public void PutBack()
    {
        respawning?.Stop();
        respawning = StartRoutine(Resepan());
    }

    public IEnumerable<Wait> Resepan()
    {
        SoundManager.Click();
        WinchManager.Instance?.SwitchOff();
        (warningText.Active, gameplayPanel.Active) = (true, false);
        playerCarController.SetDown(resetPosition.Position, resetPosition.Rotation, customMap: false);
        yield return Wait.Seconds(RespawnSeconds);
        (warningText.Active, gameplayPanel.Active) = (false, !isGameOver);
    }

    private void SpawnPlayer()
    {
        VehicleEntry chosen = VehicleSpawner.Chosen;
        (vehicleType, currentVehicle) = ((int)chosen.Family, chosen.Index);
        PlayerCar = VehicleSpawner.SpawnPlayer(spawnPos.Position, spawnPos.Rotation, M_CarController.AddTo);
        playerCarController = PlayerCar.Require<CarController>();
        playerPartsSwitcher = PlayerCar.Require<BodyPartsSwitcher>();
        playerRigidbody = PlayerCar.Require<RigidBody>();
        playerEngine = PlayerCar.Require<EngineController>();
        playerCarController.WreckRules = this;
        ui?.ToggleGearShifter(playerCarController.transmissionType == TransmissionType.Manual);
        ui?.SwitchWinchToggleButton(playerPartsSwitcher.WinchInstalled);

        // The clock stands while the objective is read, so the vehicle does too.
        playerCarController.vehicleIsActive = false;
        carcolor = playerPartsSwitcher.BodyColor;
        Repaint(wonPaint);
        carwash();
    }
}
