/*
 * Turns what the player's vehicle touches into mission events. AddTo fits the effects and sorts
 * the wheels, and from then on OnTriggerEnter chooses by the tag of the object met. Effects that
 * last longer than a moment run as routines, while the clock, the reset position and the win
 * belong to M_GameManager. That class in turn reaches the fire and the explosion through the
 * instance kept here.
 */
using CustomVP;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Play.Missions.Dressing;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Game.Play.Missions;

/// <summary>The vehicle's side of a mission: it acts on the pickups, checkpoints, barrels and zones that it meets.</summary>
public sealed class M_CarController : Component
{
    public const string ExplosionPath = "ParticleEffects/VehicleExplosion";
    public const string FirePath = "ParticleEffects/VehicleFire";
    public const KeyCode RespawnKey = KeyCode.M;
    public const int CoinValue = 25;
    public const int BonusSeconds = 5;

    /// <summary>Metres to the right up to which a wheel faces left, as a bike's wheels do.</summary>
    private const float CentreLine = 0.01f;

    /// <summary>
    /// The bar fills by frames, not seconds: from empty it takes ten, as nine steps reach only
    /// about 0.9. Stopping at 0.99 allows for rounding in the sum.
    /// </summary>
    private const float ParkingPerFrame = 0.1f;
    private const float Parked = 0.99f;

    // Seconds.
    private const float BadgeTime = 0.5f;
    private const float GreenTime = 2f;
    private const float BarrelBurnTime = 2f;

    public ParticleEmitter vehicleExplode = null!;
    public ParticleEmitter fire = null!;

    /// <summary>The left and right wheels, for a scene that turns them itself.</summary>
    public SceneObject[] Ltires = [], Rtires = [];

    /// <summary>
    /// True while the bar fills, so that a second collider in the finish zone does not start a
    /// second Park.
    /// </summary>
    private bool parking;
    /// <summary>
    /// The frame of the last respawn by a zone; -1 stands for none yet.
    /// </summary>
    private int strayedInFrame = -1;

    public static M_CarController? instance { get => field.OrNull(); private set; }

    public bool isParked { get; private set; }

    public int barrelcount { get; private set; }

    private static SoundManager Sounds => SoundManager.instance;

    /// <summary>Fits a detached vehicle out for missions.</summary>
    public static void AddTo(SceneObject vehicle)
    {
        var effects = new myContext([vehicle], Resources.Require<Template>(ExplosionPath), Resources.Require<Template>(FirePath));
        (SceneObject explosion, SceneObject flames) = effects.DoSomething()[0];
        // Measured in the vehicle's own space, so its heading does not matter. A wheel at x = 0
        // counts as left and one at 0.4 as right; a side without wheels gives an empty array.
        ILookup<bool, SceneObject> wheelsOnLeft = vehicle.GetAllInChildren<Suspension>(includeHidden: true)
            .SelectMany(rig => rig.WheelHolders)
            .ToLookup(wheel => vehicle.Transform.PointToLocal(wheel.Position).X < CentreLine, wheel => wheel.Object);
        // The emitters are set before the component is added, because OnCreate stops them both.
        vehicle.Add(new M_CarController
        {
            vehicleExplode = explosion.Require<ParticleEmitter>(),
            fire = flames.Require<ParticleEmitter>(),
            Ltires = [.. wheelsOnLeft[true]],
            Rtires = [.. wheelsOnLeft[false]],
        });
    }

    protected override void OnCreate()
    {
        // The first vehicle holds the place until OrNull gives null for it.
        instance ??= this;
        vehicleExplode.Stop();
        fire.Stop();
    }

    protected override void OnFrame()
    {
        if (WorldKeys.WasPressed(RespawnKey))
        {
            // The key goes through ResetCarPOs, which refuses unless the level is being driven; a
            // respawn zone calls PutBack, which does not ask.
            M_GameManager.instance?.ResetCarPOs();
        }

        // Puts the fire out once health is above the burning limit again, as after a Revive; at
        // exactly the limit it burns on.
        if (fire.IsPlaying && Require<CarController>().CarHealth > CarController.BurningHealth)
        {
            fire.Stop();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Several of the vehicle's colliders can enter in one step; what the first has used up is gone for the rest.
        if (M_GameManager.instance is not { isGameOver: false } mission || !other.IsActiveAndEnabled)
        {
            return;
        }

        SceneObject item = other.Object;
        switch (item.Tag)
        {
            case MissionTags.Timer:
                Take(item, Sounds.boostpickup);
                StartRoutine(AddTime(mission));
                break;
            case MissionTags.Checkpoint:
                Take(item, Sounds.beepClip);
                // The checkpoint is only switched off, not destroyed, so a later respawn can still
                // read its position and rotation.
                mission.resetPosition = item.Transform;
                break;
            case MissionTags.Bomb:
                Sounds.PlayOneShotClip(Sounds.blast);
                StartRoutine(Explode(other, mission));
                break;
            case MissionTags.Coin:
                Take(item, Sounds.coinPickClip);
                DatabaseManager.instance.AddCoins(CoinValue);
                mission.ShowCoins();
                break;
            case MissionTags.Finish when !isParked && !parking:
                StartRoutine(Park(mission));
                break;
            // A zone stays active after use, unlike a pickup, so the frame number keeps several
            // colliders entering together from restarting the respawn.
            case MissionTags.Respawner when strayedInFrame != Time.FrameCount:
                strayedInFrame = Time.FrameCount;
                Sounds.PlayOneShotClip(Sounds.panelwoosh);
                mission.PutBack();
                break;
        }
    }

    private static void Take(SceneObject item, SoundClip? sound)
    {
        // Going inactive is what makes OnTriggerEnter turn away the vehicle's other colliders.
        item.Active = false;
        Sounds.PlayOneShotClip(sound);
    }

    private static IEnumerable<Wait> AddTime(M_GameManager mission)
    {
        // The seconds are added before the first wait. The badge then shows for 0.5 seconds and
        // the clock is green for the next 2.
        mission.timeLeft += BonusSeconds;
        mission.timer.Active = true;
        yield return Wait.Seconds(BadgeTime);
        mission.timerText.Color = Color.Green;
        mission.timer.Active = false;
        yield return Wait.Seconds(GreenTime);
        mission.timerText.Color = Color.White;
    }

    private IEnumerable<Wait> Explode(Collider barrel, M_GameManager mission)
    {
        barrel.Transform.Children[0].Object.Active = true;
        // Only the collider and the mesh go off here: the object must stay active for its first
        // child to show until the burn time is over.
        barrel.Enabled = barrel.Require<MeshRenderer>().Enabled = false;
        barrelcount++;
        mission.playerCarController.barrelDmg();
        yield return Wait.Seconds(BarrelBurnTime);
        barrel.Object.Active = false;
    }

    private IEnumerable<Wait> Park(M_GameManager mission)
    {
        parking = mission.parkingFillBar.Object.Active = true;
        while (mission.parkingFillBar.FillAmount < Parked)
        {
            mission.parkingFillBar.FillAmount += ParkingPerFrame;
            yield return Wait.Frame;
        }

        (parking, isParked) = (false, true);
        // The flags change first, so the finish zone cannot start another Park once the level is
        // won.
        mission.levelwin();
    }
}
