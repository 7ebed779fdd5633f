using Tamberlyn.Game.Play.Cameras;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Stores;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Online.Racing;

// What is between the two players: the stake, a rematch, and one of them leaving.
public sealed partial class TrailRaceManager
{
    /// <summary>The Money that the player has put in, until the result takes it or doubles it.</summary>
    private int stake;

    private bool restartOffered;

    public static bool CanAfford(int bet) => bet >= 0 && (bet == 0 || GameState.LoadStatsData().Money >= bet);

    /// <summary>For a race that is left without a result through no fault of the player.</summary>
    public void ReturnStake() => CloseStake(1);

    public void OfferRestart()
    {
        restartOffered = true;
        Hud.HideShowOfferRestartButton(false);
        Hud.HideShowRestartAwaited(true);
        OwnView?.SendRestartOffering();
    }

    public void OnRestartOfferingReceived()
    {
        if (iFinished)
        {
            Hud.HideShowRestartOffering(true);
            Hud.HideShowOfferRestartButton(false);
        }
    }

    public void AcceptRestart()
    {
        OwnView?.SendRestartAcceptation();
        InitializeRace();
    }

    public void OnRestartAccepted()
    {
        if (restartOffered)
        {
            InitializeRace();
        }
    }

    public void OnOtherPlayerDisconnected()
    {
        OtherPlayerTotallyLoaded = false;
        if (trailRaceState == TrailRaceState.Connected)
        {
            return;
        }

        ReturnStake();
        Watch(null, CameraMode.Follow);
        Hud.HideShowRestartAwaited(false);
        Hud.HideShowWaitForOtherPlayerButton(true);
        if (trailRaceState < TrailRaceState.Countdown)
        {
            InitializeRace();
        }
        else if (iFinished)
        {
            Decide(CompetitionState.Won);
            OpponentTime = OpponentTime == 0 ? NoTime : OpponentTime;
            ShowResult();
        }
        else
        {
            StandingNotice = null;
            AskWhetherToRaceOn(true);
            if (RaceStarted)
            {
                Timer?.Stop();
            }
        }
    }

    public void ContinueRaceAlone()
    {
        AskWhetherToRaceOn(false);
        if (!iFinished && IsAlone)
        {
            Stand($"{OpponentName} left", "Finish to win!");
        }

        // A race on alone may be given up as any other.
        Hud.RaceCancelButton.Active = RaceStarted;
    }

    private void AskWhetherToRaceOn(bool asking)
    {
        Hud.HideShowOtherPlayerDisconnectedWindow(asking);
        ToggleUI(!asking);
        PlayerVehicle.Car?.vehicleIsActive = !asking && RaceStarted;
    }

    private void PlaceStake() => Pay(-(stake = GameState.TrailRaceBet));

    private void SettleStake(bool won) => CloseStake(won ? 2 : 0);

    private void CloseStake(int timesPaid)
    {
        Pay(stake * timesPaid);
        stake = 0;
    }

    private static void Pay(int amount)
    {
        if (amount != 0)
        {
            GameState.AddCurrency(amount, Currency.Money);
        }
    }
}
