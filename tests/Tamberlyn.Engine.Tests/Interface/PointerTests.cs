/*
 * Checks how clicks, keys, drags and the wheel are shared out between widgets and the world behind
 * them. A test puts widgets on the screen, feeds in input and then reads a click count or the
 * pointer state. Input put on InputQueue needs RunFrames before its effect is asserted, while
 * OnScreen calls are asserted on directly. Buttons made by Counting add to one shared counter, so
 * a total tells how many clicks landed but not on which button.
 */
namespace Tamberlyn.Engine.Tests.Interface;

public sealed class PointerTests : InterfaceTest
{
    private int clicks;

    /// <summary>
    /// Binds the name "Go" to the G key, so a button whose Shortcut is "Go" can be worked by that
    /// key. xUnit builds a new instance for each test case, so the counter starts at zero.
    /// </summary>
    public PointerTests() => InputBindings.Use([new("Go", KeyRoute.Control, KeyCode.G)], []);

    [Theory]
    [InlineData(640, true)]
    [InlineData(700, false)]
    public void AClickReachesAButtonOrTheWorldButNeverBoth(float x, bool onButton)
    {
        Counting("Go");
        InputQueue.Click(new Vector2(x, 360));
        RunFrames();
        // The press is judged after the first frame and the click after the second. At x 640 the
        // button takes it and the count is 1; at x 700 the world gets it and the count stays 0.
        Assert.Equal(!onButton, Pointer.PressedOnWorld);
        RunFrames();
        Assert.Equal(onButton ? 1 : 0, clicks);
    }

    [Theory]
    [InlineData("nothing", 2)]
    [InlineData("hidden", 0)]
    [InlineData("disabled", 0)]
    [InlineData("group", 0)]
    [InlineData("modal", 0)]
    [InlineData("filtered", 2)]
    public void TheKeyWorksAButtonExactlyWhenAClickDoes(string obstacle, int expected)
    {
        Button button = Counting("Go");
        button.Object.Active = obstacle != "hidden";
        button.Interactable = obstacle != "disabled";
        Root.Object.Add(new WidgetGroup { Interactable = obstacle != "group" });
        Panel cover = Put(new Panel { StopsPointer = obstacle == "filtered" });
        cover.Object.Add(new RightHalf());
        cover.Widget.Modal = obstacle == "modal";
        // Ten units left of the middle is still on the button but in the half that RightHalf
        // rejects, so the "filtered" cover lets the click through although it stops the pointer.
        InputQueue.Click(Middle - Vector2.UnitX * 10);
        InputQueue.TapKey(KeyCode.G);
        RunFrames(5);
        Assert.Equal(expected, clicks);
    }

    /// <summary>
    /// A key held past a slow picture reaches the game as its press and its repeats at once; the press works the topmost
    /// button, which here goes away as it acts, and the repeats work nothing beneath it.
    /// </summary>
    /// <param name="repeatsWithPress">Repeats handed out in the frame of the press.</param>
    /// <param name="repeatsAfter">Repeats in the frames after it, one a frame, before the release.</param>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(3, 0)]
    [InlineData(0, 6)]
    [InlineData(2, 6)]
    public void OnePressOfAKeyWorksOneButtonHoweverItsRepeatsFall(int repeatsWithPress, int repeatsAfter)
    {
        Counting("Go");
        Button top = Put(new Button { Shortcut = "Go" }, "Top");
        int topClicks = 0;
        top.Clicked += () =>
        {
            topClicks++;
            top.Object.DestroyNow();
        };

        InputQueue.Key(KeyCode.G, true);
        for (int i = 0; i < repeatsWithPress; i++)
        {
            InputQueue.RepeatKey(KeyCode.G);
        }

        RunFrames();
        for (int i = 0; i < repeatsAfter; i++)
        {
            InputQueue.RepeatKey(KeyCode.G);
            RunFrames();
        }

        InputQueue.Key(KeyCode.G, false);
        RunFrames(3);
        Assert.Equal((1, 0), (topClicks, clicks));
    }

    [Fact]
    public void AKeyThatTheWorldReadsItselfStopsAtAModalWindowAsAShortcutDoes()
    {
        Counting("Go");
        Panel window = Put(new Panel(), "Window");
        List<bool> reached = [];
        // The window is modal in the middle round alone, which also shows that the block lifts
        // again. The two open rounds give the two clicks expected at the end.
        foreach (bool modal in (bool[])[false, true, false])
        {
            window.Widget.Modal = modal;
            InputQueue.TapKey(KeyCode.G);
            RunFrames();
            reached.Add(WorldKeys.WasPressed(KeyCode.G));
            RunFrames(2);
        }

        Assert.Equal([true, false, true], reached);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void AHoldButtonLetsGoWhenItIsHiddenAndAReleaseElsewhereIsNoClick()
    {
        HoldButton hold = Put(new HoldButton { VirtualButton = "Tow" });
        OnScreen.Drag(Middle);
        Assert.True(VirtualInput.WasPressed("Tow"));
        // Hiding the button while it is held must release the virtual button by the next frame,
        // before the pointer itself lets go; otherwise "Tow" would stay pressed.
        hold.Object.Active = false;
        RunFrames();
        Assert.True(VirtualInput.WasReleased("Tow"));
        OnScreen.LetGo();

        Counting("Go");
        // The press starts on the button and the release comes near the screen corner, so no click
        // may count.
        OnScreen.Drag(Middle, Vector2.One);
        OnScreen.LetGo();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void AListScrollsByDragAndWheelAndItsClippedRowsTakeNoClicks()
    {
        ScrollView list = Put(new ScrollView(), "List", 100, 100);
        list.Widget.Clips = true;
        list.Content = Put(new Layout { Flow = Flow.Column }, "Rows", 100, 0, list).Widget;
        list.Content.AnchorMin = list.Content.AnchorMax = list.Content.Pivot = Anchor.Top;
        Enumerable.Range(0, 10).ToList().ForEach(row => Counting($"Row {row}", list.Content));
        Assert.Equal((true, false), (OnScreen.CanClick("Row 1"), OnScreen.CanClick("Row 3")));

        OnScreen.Drag(Middle, Middle + Vector2.UnitY * 45);
        OnScreen.LetGo();
        // The drag starts over the rows, so the zero shows that scrolling by 45 does not also
        // click a row.
        Assert.Equal((45f, 0), (list.Offset, clicks));

        InputQueue.Scroll(-50);
        RunFrames();
        // A wheel turn far past the end stops at 300, where Progress is 1. Mouse.Scroll reads 0
        // because the list has used the turn up, leaving none for the world.
        Assert.Equal((300f, 1f, 0f), (list.Offset, list.Progress, Mouse.Scroll));
        OnScreen.Click("Row 9");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndTheInterfaceGoesOn()
    {
        // The counting handler was subscribed first, so it runs before the throwing one, and the
        // second click shows that the button still works after a failure.
        Counting("Go").Clicked += () => throw new InvalidOperationException("broken handler");
        OnScreen.Click("Go");
        OnScreen.Click("Go");
        Assert.Equal((2, 2), (clicks, ExpectError("broken handler")));
    }

    /// <summary>
    /// The name serves as both object name and shortcut, so OnScreen can find the button by it.
    /// </summary>
    private Button Counting(string name, Component? parent = null)
    {
        Button button = Put(new Button { Shortcut = name }, name, parent: parent);
        button.Clicked += () => clicks++;
        return button;
    }

    private sealed class RightHalf : HitFilter
    {
        public override bool Accepts(Vector2 screenPoint) => Widget.ScreenToLocal(screenPoint).X > 0;
    }
}
