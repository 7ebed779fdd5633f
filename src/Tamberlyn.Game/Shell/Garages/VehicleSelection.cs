using Tamberlyn.Game.Ads;
using Tamberlyn.Game.Ads.Reporting;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Shell.Menus;
using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Game.Shell.Garages;

/// <summary>
/// The garage of one vehicle type: shows its vehicles one at a time, sells them, and stores the one that is chosen.
/// </summary>
public sealed partial class VehicleSelection : Component
{
    /// <summary>The share of the gap that a bar closes in each frame.</summary>
    private const float BarEasing = 0.05f;

    private const float ModeScreenDelay = 0.3f;

    public SceneObject selectButton = null!, buyButton = null!, priceHolder = null!, RewardButton = null!;
    public SceneObject nextButton = null!, prevButton = null!;
    public SceneObject ModeSelectionPanel = null!;
    public SceneObject notEnoughCashPanel = null!;

    /// <summary>Where <see cref="Back"/> leads while the vehicle-type screen is in use.</summary>
    public SceneObject mainPanel = null!;

    public Graphic raceFillBar = null!, brakeFillBar = null!, handlingFillBar = null!;
    public Label priceText = null!, coinsText = null!;

    /// <summary>Where the shown vehicle stands.</summary>
    public Transform pos = null!;

    /// <summary>In showroom order.</summary>
    public VehicleEntry[] vehicles = [];

    // For each vehicle: its price in coins, and the targets of its bars, 0 to 1.
    public int[] prices = [];
    public float[] race = [], brake = [], handling = [];

    /// <summary>Raised when another vehicle is shown, or the shown one has changed hands.</summary>
    public event Action? Changed;

    /// <summary>The garage that was shown last.</summary>
    public static VehicleSelection? instance { get => field.OrNull(); private set; }

    public int currentVehicle { get; private set; }

    public int vehicletype { get; private set; }

    public bool[] vehiclesUnlocked { get; private set; } = [];

    public VehicleEntry Shown => vehicles[currentVehicle];

    private static DatabaseManager Database => DatabaseManager.instance;

    private static SoundManager Sounds => SoundManager.instance;

    public void Next() => Step(1);

    public void Previous() => Step(-1);

    /// <summary>Puts a vehicle on the stand; a number outside the garage counts as 0.</summary>
    public void Show(int index)
    {
        carobj?.DestroyNow();
        currentVehicle = index >= 0 && index < vehicles.Length ? index : 0;
        carobj = Showpiece.Spawn(Shown, pos);
        CachePlayerComponents(carobj);
        (prevButton.Active, nextButton.Active) = (currentVehicle > 0, currentVehicle < vehicles.Length - 1);
        ShowButtons();
    }

    public void BuyVehicle()
    {
        SoundManager.Click();
        if (Database.coins < prices[currentVehicle])
        {
            notEnoughCashPanel.Active = true;
            return;
        }

        Database.SubtractCoins(prices[currentVehicle]);
        Own();
    }

    public void UnlockVehicle()
    {
        notEnoughCashPanel.Active = false;
        SoundManager.Click();
        Own();
    }

    public void CloseNotEnoughCashPanel()
    {
        notEnoughCashPanel.Active = false;
        SoundManager.Click();
    }

    public void Back()
    {
        Object.Active = false;
        (RemoteSwitch.VehicleTypePanel.Fires() ? mainPanel : MainMenu.Instance!.mainPanel).Active = true;
        SoundManager.Back();
        AdsManager.Instance?.ShowInterstitial();
    }

    public void Continue()
    {
        Sounds.PlayOneShotClip(Sounds.VehicleSelectbtn);
        Database.SetCurrentVehicle(currentVehicle);
        Object.Active = MainMenu.Instance!.VehicleSelection.Active = ModeSelectionPanel.Active = false;
        CallAfter(ModeScreenDelay, onmode);
        RemoteSwitch.VehicleSelectAd.ShowInterstitialIfOn();

        // The mode screen has no instance before its first showing.
        ModeSelectionPanel.Require<ModesCheker>().smallbottombanner.Enabled = true;
        events_manager.instance?.Vehicle_Selected_Event(currentVehicle);
    }

    public void onmode() => ModeSelectionPanel.Active = true;

    protected override void OnEnable()
    {
        instance = this;
        Database.SetCurrentVehicle(0);
        vehicletype = Database.GetVehicleType();
        vehiclesUnlocked = [.. vehicles.Select(VehicleOwnership.Owns)];
        Show(0);
    }

    protected override void OnStart() => events_manager.instance?.vehicle_selection_enter();

    protected override void OnFrame()
    {
        Ease(raceFillBar, race[currentVehicle]);
        Ease(brakeFillBar, brake[currentVehicle]);
        Ease(handlingFillBar, handling[currentVehicle]);
    }

    protected override void OnDisable() => carobj?.Destroy();

    private static void Ease(Graphic bar, float target) => bar.FillAmount += (target - bar.FillAmount) * BarEasing;

    private void Step(int direction)
    {
        if (vehicles.ElementAtOrDefault(currentVehicle + direction) is not null)
        {
            Show(currentVehicle + direction);
        }

        Sounds.PlayOneShotClip(Sounds.vehicleselsctionleft_right);
    }

    private void Own()
    {
        vehiclesUnlocked[currentVehicle] = true;
        VehicleOwnership.Grant(Shown);
        ShowButtons();
    }

    private void ShowButtons()
    {
        selectButton.Active = vehiclesUnlocked[currentVehicle];
        buyButton.Active = priceHolder.Active = RewardButton.Active = !selectButton.Active;
        (priceText.Text, coinsText.Text) = (Numbers.Write(prices[currentVehicle]), Numbers.Write(Database.coins));
        Changed?.Invoke();
    }
}
