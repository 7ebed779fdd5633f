/*
 * Feeds keys, clicks and on-screen buttons in faster than frames pass and checks what the game
 * sees in each frame. Events wait in InputQueue and are handed out as frames run, so that a press
 * and its release are not lost in one another. Edges turns that into text, with one character for
 * each frame.
 */
namespace Tamberlyn.Engine.Tests.Input;

public sealed class InputTests : EngineTest
{
    /// <summary>
    /// Space brakes, while A steers to the negative side and D to the positive.
    /// </summary>
    public InputTests() =>
        InputBindings.Use([new("Brake", KeyRoute.Direct, KeyCode.Space)], [new("Steer", [KeyCode.A], [KeyCode.D])]);

    [Fact]
    public void TapsThatArriveTogetherAreEachSeenForOneFrame()
    {
        InputQueue.TapKey(KeyCode.Space);
        InputQueue.TapKey(KeyCode.Space);
        // Two taps are four events on one key, so they fill four frames and leave the last two
        // empty.
        Assert.Equal("v^v^..", Edges("Brake", 6));

        VirtualInput.Press("Horn");
        VirtualInput.Release("Horn");
        Assert.Equal("v", Edges("Horn", 1));
        VirtualInput.Press("Horn");
        // The release left over from before comes first, then the second press, which stays held.
        Assert.Equal("^v..", Edges("Horn", 4));
        Assert.True(VirtualInput.IsHeld("Horn"));
    }

    /// <summary>
    /// What the window hands out up to the first picture of a new scene was heard while the old one was on screen: its
    /// presses count for nothing, a key held from before lets go as ever, and the next picture's presses count.
    /// </summary>
    [Fact]
    public void APressHeardBeforeANewSceneWasSeenIsDropped()
    {
        Stage.Register("Next", _ => { });
        InputQueue.Key(KeyCode.A, true);
        RunFrames();
        InputQueue.Key(KeyCode.Space, true);
        InputQueue.Click(new Vector2(10, 20));
        Stage.Load("Next");
        Assert.Equal("...", Edges("Brake", 3));
        Assert.Equal((true, false), (Keyboard.IsHeld(KeyCode.A), Mouse.IsHeld(MouseButton.Left) || Keyboard.IsHeld(KeyCode.Space)));

        // The postfix increment hands over the old count, so the picture on screen is one behind
        // those drawn and the presses that follow are still too early.
        InputQueue.PictureOnScreen = Display.PicturesDrawn++;
        InputQueue.Key(KeyCode.Space, false);
        InputQueue.TapKey(KeyCode.Space);
        InputQueue.Type("x");
        InputQueue.Key(KeyCode.A, false);
        Assert.Equal("....", Edges("Brake", 4));
        Assert.False(Keyboard.IsHeld(KeyCode.A));

        // The new scene's picture is now the one on screen, so from here presses count.
        InputQueue.PictureOnScreen = Display.PicturesDrawn++;
        InputQueue.TapKey(KeyCode.Space);
        Assert.Equal("v^", Edges("Brake", 2));
        InputQueue.Click(new Vector2(10, 20));
        RunFrames();
        Assert.True(Mouse.WasPressed(MouseButton.Left));
    }

    [Fact]
    public void AClickIsSeenWhereItHappenedAlthoughTheMouseHasMovedOn()
    {
        InputQueue.Click(new Vector2(10, 20));
        InputQueue.MoveMouse(new Vector2(500, 500));
        RunFrames();
        Assert.True(Mouse.WasPressed(MouseButton.Left));
        Assert.Equal(new Touch(new Vector2(10, 20), Vector2.Zero), Touches.Get(0));
        RunFrames();
        // The move was queued behind the click, so the release is still reported at the place of
        // the click.
        Assert.Equal((true, new Vector2(10, 20), 0), (Mouse.WasReleased(MouseButton.Left), Mouse.Position, Touches.Count));
    }

    [Fact]
    public void ADragThatArrivesAllAtOnceStillMovesTheFinger()
    {
        InputQueue.MoveMouse(Vector2.Zero);
        InputQueue.Button(MouseButton.Left, true);
        InputQueue.MoveMouse(new Vector2(300, 0));
        InputQueue.Button(MouseButton.Left, false);
        RunFrames(2);
        // The release waits for a later frame, which leaves the second one to show the whole
        // movement.
        Assert.Equal(new Vector2(300, 0), Touches.Get(0).Delta);
    }

    [Fact]
    public void AKeyboardAxisRampsEndsExactlyAndIsClampedWithItsOnScreenShare()
    {
        InputQueue.Key(KeyCode.D, true);
        RunFrames(3);
        Assert.InRange(Keyboard.Axis("Steer"), 0.05f, 0.5f);
        RunSeconds(1);
        VirtualInput.SetAxis("Steer", 0.7f);
        // The shares would add up to 1.7 and are clamped to 1.
        Assert.Equal((1f, 1f), (Keyboard.Axis("Steer"), VirtualInput.CombinedAxis("Steer")));

        InputQueue.Key(KeyCode.D, false);
        InputQueue.Key(KeyCode.A, true);
        RunFrames();
        // One frame is enough to cross zero from full right, so the axis does not first ramp back
        // down.
        Assert.True(Keyboard.Axis("Steer") < 0);
        InputQueue.Key(KeyCode.A, false);
        RunSeconds(1);
        Assert.Equal(0, Keyboard.Axis("Steer"));
    }

    private static string Edges(string button, int frames) => string.Concat(Enumerable.Range(0, frames).Select(_ =>
    {
        RunFrames();
        return VirtualInput.WasPressed(button) ? 'v' : VirtualInput.WasReleased(button) ? '^' : '.';
    }));
}
