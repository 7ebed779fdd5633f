/*
 * Builds two pages straight from the interface kit, with no game scene behind them: one with a
 * sample of the controls, and one with every icon and emblem. Neither shot continues, so each page
 * starts on a fresh engine and cannot cover the other. Show puts a page on a screen and runs it
 * briefly, while Kit assembles its page from the methods below it.
 */
using System.Reflection;
using Tamberlyn.Content.Screens;
using Tamberlyn.Content.Screens.Kit;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Tools.Shots;

/// <summary>The interface kit and its icons on a page each, for whoever builds a screen.</summary>
public sealed class ThemeShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("theme-kit", studio => Show(studio, Kit())),
        new("theme-icons", studio =>
            Show(studio, Page("Icons", null, Grid(14, [.. All(typeof(Icons)), .. All(typeof(Emblems))])))),
    ];

    /// <summary>
    /// The short run gives the page some frames to lay itself out before the capture.
    /// </summary>
    private static void Show(Studio studio, Component page)
    {
        Screen("Theme", Backdrop(), page).Object.Spawn();
        studio.Run(0.1f);
    }

    /// <summary>
    /// Reads the icons by reflection, so a new one shows up without a change here, labelled with
    /// its field's name. Every public static field of the set must hold a Sprite, or the cast
    /// throws.
    /// </summary>
    private static IEnumerable<Component> All(Type set) => set.GetFields(BindingFlags.Public | BindingFlags.Static).Select(icon =>
        Column(Icon((Sprite)icon.GetValue(null)!, 40, Color.White), Text(icon.Name).Font(13).Centered()).Spaced(4));

    /// <summary>
    /// Three parts share the row: the controls, the buttons above the cards, and the window. The
    /// handlers do nothing, as the page is only looked at, and the currencies read fixed amounts.
    /// </summary>
    private static Layout Kit() => Page(
        "Page title",
        () => { },
        Row(Controls().Growing(), Column(Buttons(), Cards().Growing()).Growing(), Column(SampleWindow()).Aligned(Align.Center))
            .Spaced(Theme.Wide),
        Currency(Emblems.Coin, () => 12500),
        Currency(Emblems.Gold, () => 40));

    /// <summary>
    /// A null handler leaves a control without an effect, which is enough for a picture. Bar hands
    /// out its fill as it is built, so the Set that follows can fill it to 0.7.
    /// </summary>
    private static Panel Controls() => Sheet(
        Heading("Sheet"),
        Tabs(["Front", "Rear", "Wheels"], null),
        Labelled("Labelled slider", Slider("Travel", 0, 1, 0.4f, null), value => $"{value:0.00}"),
        Toggle("Toggle on", true, null),
        Toggle("Toggle off", false, null),
        Labelled("Field", Field("Search", "Placeholder", icon: Icons.Search)),
        Field("Description", "", 200, lines: 2)
            .Set(field => field.Text = "A field of two lines wraps whatever is typed into it."),
        Dropdown("Kind", ["Dropdown", "Second"], null),
        Well(Stat("Stat in a well", Figure("01:05.43")), Bar(out Panel fill).Set(_ => fill.FillAmount = 0.7f)));

    /// <summary>
    /// Eight cells in two columns make four rows. The last two cells each hold a row of their own,
    /// for pieces too small to fill a cell.
    /// </summary>
    private static Layout Buttons() => Grid(
        2,
        Primary("Primary", null, Icons.Play),
        Button("Plain", null).WithKey(KeyBindings.Back),
        Button("2,500", null, ButtonKind.Good, Emblems.Coin),
        Button("Danger", null, ButtonKind.Danger, Icons.Trash),
        Button("Quiet", null, ButtonKind.Quiet),
        Primary("Disabled", null).Set(button => button.Interactable = false),
        Row(IconButton("Settings", Icons.Settings, null), IconButton("Add", Icons.Plus, null, ButtonKind.Primary)),
        Row(Badge("Badge", Theme.Info), Chip(Text("Chip"))));

    /// <summary>
    /// Eight cards make four rows inside the scroll view. Only the first is shown as chosen, so
    /// that both looks can be compared.
    /// </summary>
    private static ScrollView Cards() => Scroll(Grid(2, Enumerable.Range(1, 8).Select(number =>
        CardButton("Card", null, Icon(Icons.Truck, 56), Heading($"Card {number}").Centered(), Caption("Caption").Centered())
            .Set(card => ShowChosen(card, number == 1)))));

    /// <summary>
    /// Rich is switched on so that the tags in the paragraph are read as styles, not printed. The
    /// line below it is long on purpose, to show how a single line of text is made to fit.
    /// </summary>
    private static Panel SampleWindow() => Window(
        "Window",
        360,
        CloseButton(() => { }),
        Paragraph("A paragraph wraps, and may be <b>bold</b>, <i>italic</i> or <color=#ffae24>coloured</color>.")
            .Set(text => text.Rich = true),
        Text("One line that is far too long shrinks a little and then ends in an ellipsis"),
        Actions(Button("Cancel", null), Primary("Confirm", null)));
}
