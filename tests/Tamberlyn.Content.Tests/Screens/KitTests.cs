/*
 * Builds small windows from the kit's controls and works them through simulated input, while the
 * callbacks write what they report into one shared list. xUnit makes a new instance for each test,
 * so the list starts empty each time.
 */
using Tamberlyn.Content.Screens.Kit;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Tests.Screens;

public sealed class KitTests : GameTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void ControlsReportThePlayersChangesButNotTheGames()
    {
        Slider slider = Slider("Size", 0, 10, 5, value => heard.Add($"size {value}"), whole: true);
        Toggle toggle = Toggle("Snap", false, on => heard.Add($"snap {on}"));
        Dropdown kinds = Dropdown("Kind", ["Pine", "Oak", "Fir"], index => heard.Add($"kind {index}"));
        Show(slider, toggle, kinds, Tabs(["Front", "Rear"], index => heard.Add($"tab {index}")));
        (toggle.IsOn, kinds.Value, slider.Value) = (true, 1, 5.2f);

        // 0.78 of the range 0 to 10 is 7.8, which the whole-number slider reports as 8.
        OnScreen.Slide("Size", 0.78f);
        OnScreen.Click("Snap");
        OnScreen.Click("Kind");
        // The open list of the dropdown covers the tabs until a choice closes it.
        Assert.False(OnScreen.CanClick("Rear"));
        OnScreen.Click("Fir");
        OnScreen.Click("Rear");
        // Four entries and no more: the values set from code after Show left no trace. The toggle
        // had been set on, so the click reports False.
        Assert.Equal(["size 8", "snap False", "kind 2", "tab 1"], heard);
        Assert.Equal("Fir", kinds.Caption.Text);
    }

    [Fact]
    public void AFieldEditsAndPastesWithinItsLimitWhileKeysDoNothingElse()
    {
        InputField field = Field("Name", "", maxLength: 8);
        field.Submitted += heard.Add;
        Show(field, Button("Start", () => heard.Add("started")).OnKey("Confirm"));
        InputQueue.Key(KeyCode.W, true);
        OnScreen.Type("Name", "Mud");
        // W went down before the field was typed in, and must not stay held for the game once the
        // field has the keyboard.
        Assert.False(Keyboard.IsHeld(KeyCode.W));

        InputQueue.TapKey(KeyCode.Left);
        InputQueue.TapKey(KeyCode.Backspace);
        InputQueue.Type("a");
        InputQueue.TapKey(KeyCode.End);
        Clipboard.Text = "\ndog and more";
        InputQueue.Key(KeyCode.LeftControl, true);
        InputQueue.TapKey(KeyCode.V);
        InputQueue.Key(KeyCode.LeftControl, false);
        OnScreen.Tap(KeyCode.Enter);
        // Left and Backspace turn "Mud" into "Md", and the typed letter makes it "Mad". The pasted
        // line break becomes a space, and the limit of 8 cuts the rest after "dog ".
        Assert.Equal(["Mad dog "], heard);

        // The first Enter went to the field alone; only now does it reach the button's Confirm
        // key.
        OnScreen.Tap(KeyCode.Enter);
        Assert.Equal("started", heard[^1]);

        field.Text = "";
        field.Focus();
        InputQueue.Type("Quick");
        OnScreen.Click("Start");
        Assert.Equal(("Quick", false), (field.Text, field.IsFocused));
    }

    private static void Show(params Component[] controls)
    {
        Screen("Test", Window("Window", 400, controls)).Object.Spawn();
        RunFrames();
    }
}
