/*
 * Checks which keys the chat box takes and which it leaves to the game, in a room run locally. One
 * long test walks through opening, losing focus, closing, pausing and sending, and Look records
 * after each step whether the box is open and has the focus. Drive, called in between, shows that
 * the driving key still reaches the vehicle. The steps build on each other, so each one depends on
 * the state the last one left.
 */
using Tamberlyn.Content;
using Tamberlyn.Game.Online.Chat;
using Tamberlyn.Game.Online.Lobby;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Tools.Online;

namespace Tamberlyn.Online.Tests;

/// <summary>The chat box in a room, worked by the keys alone.</summary>
public sealed class ChatKeyTests : EngineTest
{
    public ChatKeyTests() => GameContent.Register();

    private static ChatBox Chat => ChatBox.Instance!;

    [Fact]
    public void The_chat_key_opens_and_closes_the_box_escape_closes_it_and_without_focus_it_takes_no_keys()
    {
        LocalRoom.Enter(new RoomRequest(GameType.FreeRoam, "MapDesertNG"));
        RunSeconds(1f);
        List<(bool Open, bool Focused)> seen = [];
        void Look() => seen.Add((Chat.ChatExpanded, Chat.keyboard.IsFocused));

        OnScreen.Tap(KeyCode.M);
        Look();
        // The click takes the focus away but leaves the box open, the state in which Escape must
        // still close it without pausing the game.
        OnScreen.Click("Players tab");
        Look();
        OnScreen.Tap(KeyCode.Escape);
        Look();
        Assert.False(CarUIControl.Instance!.PausePanel.Active);

        // Escape on the line closes the box, and only the next one pauses.
        OnScreen.Tap(KeyCode.M);
        Look();
        OnScreen.Tap(KeyCode.Escape);
        Look();
        Assert.False(CarUIControl.Instance.PausePanel.Active);
        OnScreen.Tap(KeyCode.Escape);
        Assert.True(CarUIControl.Instance.PausePanel.Active);
        OnScreen.Click("Resume");
        Drive();
        OnScreen.Tap(KeyCode.M);
        Look();
        Assert.Equal([(true, true), (true, false), (false, false), (true, true), (false, false), (true, true)], seen);

        // Open on the list of players, without focus.
        OnScreen.Click("Players tab");
        Drive();

        // A line sent closes the box, and the key opens it onto the next.
        OnScreen.Tap(KeyCode.M);
        foreach (string line in (string[])["hello", "again"])
        {
            OnScreen.Tap(KeyCode.M);
            InputQueue.Type(line);
            OnScreen.Tap(KeyCode.Enter);
            Assert.False(Chat.ChatExpanded);
            // The box closes at once, but the line may take a moment to come back through the
            // room, hence the wait.
            RunUntil(() => Chat.ChatText.Text.Contains($"</color>{line}"), 5f);
        }
    }

    private static void Drive()
    {
        float start = PlayerVehicle.Car!.Speed;
        InputQueue.Key(KeyCode.W, true);
        RunSeconds(1.5f);
        InputQueue.Key(KeyCode.W, false);
        RunFrames(2);
        Assert.True(PlayerVehicle.Car.Speed > start + 2, $"The vehicle went from {start} to {PlayerVehicle.Car.Speed} mph.");
        // Had the chat line taken the key, the letter would be in its text.
        Assert.Equal("", Chat.keyboard.Text);
    }
}
