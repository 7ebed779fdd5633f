/*
 * Fills the labels of the event lobby and the finish window. DisplayEventInfo takes the RouteGoal
 * for the player's vehicle type and prints its limits and cash over the blanks left by
 * ShowEventLobby, so the lobby must be opened first. HideShowFinishWindow prints a RoutePayment
 * that is already worked out.
 */
using System.Globalization;
using Tamberlyn.Game.Play.Events;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Play.Hud;

// What an event's lobby promises and what its finish window reports. Times are hundredths of a second.
public sealed partial class CarUIControl
{
    /// <summary>
    /// The invariant culture keeps the comma in every locale: 1200 gives "$1,200".
    /// </summary>
    public static string Dollars(int amount) => amount.ToString("$0,0", CultureInfo.InvariantCulture);

    /// <summary>Fills the lobby from the rule that the finish will pay by.</summary>
    public void DisplayEventInfo()
    {
        if (RacingManager.Instance?.ActiveRoute is not { } route || PlayerVehicle.Data is not { } vehicle)
        {
            return;
        }

        RouteGoal goal = route.GoalFor(vehicle.vehicleType);
        RecordTime.Text = Hundredths(route.RouteRecord);
        // Rows match AwardLevel, from 0 for Completion to 3 for Gold. A record of 10000 puts the
        // gold limit at 12000, shown as 02:00.00. Without a record only the first row is filled
        // and the others keep their blanks.
        for (int row = 0; row < (goal.RecordTime > 0 ? AwardTimes.Length : 1); row++)
        {
            var level = (AwardLevel)row;
            AwardTimes[row].Text = row == 0 ? "Finish" : Hundredths(goal.GetLimits(level).TimeLimit);
            AwardAmounts[row].Text = Dollars(goal.CashAt(level));
        }
    }

    public void HideShowFinishWindow(
        bool Show, RoutePayment payment, long finishTime, long recordTime, int trailID, string recordKeeper)
    {
        FinishInfo.Active = Show;
        FinishTime.Text = Hundredths(finishTime);
        RecordTimeFinished.Text = Hundredths(recordTime);
        TrailIDText.Text = Numbers.Write(trailID);
        RecordKeeperText.Text = recordKeeper;
        AwardLevel.Text = payment.AwardLevelString();
        MoneyWon.Text = Numbers.Write(payment.Cash);
        GoldWon.Text = Numbers.Write(payment.TotalGold);
        XPWon.Text = Numbers.Write(payment.XP);
        TrailblazerLabel.Active = payment.Trailblazer;
        if (payment.Trailblazer)
        {
            ShowMessage(
                $"TRAILBLAZER! You were among the first to complete the route!\r\nGold Bonus: {payment.TrailblazerGoldBonus}");
        }
    }

    /// <summary>
    /// Zero or less means that there is no time, and gives dashes.
    /// </summary>
    private static string Hundredths(long time) => time > 0 ? ConvertTime(time / 100f) : NoValue;
}
