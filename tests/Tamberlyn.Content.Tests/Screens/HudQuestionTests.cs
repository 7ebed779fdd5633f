/*
 * Opens the repair question in a mission, presses keys that must wait, drives a little, then
 * answers yes and checks that recovery works again.
 */
using Tamberlyn.Content.Tests.Missions;

namespace Tamberlyn.Content.Tests.Screens;

/// <summary>A question of the HUD holds back the keys that would change the vehicle or the scene under it.</summary>
public sealed class HudQuestionTests : MissionTest
{
    [Fact]
    public void WhileTheRepairQuestionWaitsTheRecoveryKeysWaitDrivingGoesOnAndTheFirstYesIsTaken()
    {
        Start(0, 0);
        RunUntil(() => Mission.gameplayPanel.Active);
        Database.coins = 5000;
        Car.CarHealth = 35;
        OnScreen.Tap(KeyCode.H);
        Assert.Contains("Repair vehicle for $650?", OnScreen.Texts);

        Transform car = Mission.PlayerCar.Transform;
        // Moved 6 m aside so that a recovery key acting too early would show as a jump away from
        // this place.
        car.Position += Vector3.Right * 6;
        Vector3 put = car.Position;
        foreach (KeyCode key in (KeyCode[])[KeyCode.M, KeyCode.R, KeyCode.F, KeyCode.H, KeyCode.Digit6])
        {
            OnScreen.Tap(key);
        }

        RunSeconds(1.5f);
        Assert.True(Mission.gameplayPanel.Active && OnScreen.CanClick("Repair it"));
        // Height is left out because the car may settle on its wheels after being moved.
        Assert.InRange(Vector3.Distance(put.WithY(0), car.Position.WithY(0)), 0, 0.5f);
        InputQueue.Key(KeyCode.W, true);
        RunSeconds(1.5f);
        InputQueue.Key(KeyCode.W, false);
        Assert.InRange(Vector3.Distance(put, car.Position), 2, 20);

        OnScreen.Tap(KeyCode.Y);
        Assert.Equal((100f, false), (Car.CarHealth, Mission.ui!.RepairWindow.Active));
        // The same key that was held back now returns the car to the spawn point, so the hold ends
        // with the question.
        OnScreen.Tap(KeyCode.M);
        RunSeconds(0.2f);
        AssertNear(Mission.spawnPos.Position, Mission.PlayerCar.Transform.Position, 1f);
    }
}
