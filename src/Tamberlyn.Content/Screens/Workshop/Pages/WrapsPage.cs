/*
 * Edits the current wrap and lists the layers already fixed beneath it. Pattern, tint and
 * placement all go through ChangeCurrentWrap, which takes the three together, so each control
 * changes one and passes the other two on as they are. Tint and placement are shown only while a
 * pattern is applied.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Content.Vehicles.Catalogue;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Config.Setups;
using Tamberlyn.Game.Workshop;
using static Tamberlyn.Content.Screens.Kit.Ui;
using static Tamberlyn.Content.Screens.Workshop.WorkshopKit;

namespace Tamberlyn.Content.Screens.Workshop.Pages;

/// <summary>One wrap is tinted and placed at a time; fixed as a layer, it makes room for the next.</summary>
internal sealed class WrapsPage(WorkshopScreen screen) : WorkshopPage(screen, "Wraps", Icons.Layers)
{
    /// <summary>Which number of the placement each slider sets, and its range.</summary>
    private static readonly (string Name, int Index, float Min, float Max)[] Placements =
        [("Along", 0, -0.5f, 0.5f), ("Across", 1, -0.25f, 0.25f), ("Repeat along", 3, 0.5f, 3), ("Repeat across", 2, 0.5f, 3)];

    private BodyPartsSwitcher Look => Bay.Look;

    /// <summary>
    /// A colour with no alpha would leave the wrap invisible, so white is used in its place.
    /// </summary>
    private Color Tint => Look.WrapColor.A > 0 ? Look.WrapColor : Color.White;

    public override void Enter() => Camera.Show(Framings.Whole(Car, bearing: -64, height: 20));

    public override IEnumerable<Component?> Rows()
    {
        // Id 0 means no wrap; the other ids are the numeric values of WrapPattern.
        yield return Grid(5, [Pattern(0, "None"), .. Enum.GetValues<WrapPattern>().Select(wrap => Pattern((int)wrap, $"{wrap}"))])
            .Spaced(5);
        if (Look.AppliedWrapID == 0)
        {
            yield return Note("Choose a pattern, tint it and slide it into place. Add it as a layer to lay another over it.");
        }
        else
        {
            // Id and placement are read when the colour changes, not when the row is built, so a
            // slider moved in the meantime is not undone.
            yield return ColorField.Build(96, Tint, color => Look.ChangeCurrentWrap(Look.AppliedWrapID, color, Look.WrapCoords));
            yield return Grid(2, Placements.Select(Placement)).Spaced(Theme.Tight);
        }

        yield return Caption($"Layers  {Look.WrapLayers.Count}/{SetupRules.MostWrapLayers}");
        yield return Row(
            Look.WrapLayers.Select(layer => Plate(Theme.Raised, 4).Sized(38, 30).With(Sample(layer.ID, layer.color))))
            .Spaced(5);
    }

    public override IEnumerable<Button> Footer() =>
    [
        Command("Add layer", Icons.Plus, Bay.AddWrapLayer).Set(button => button.Interactable = Bay.CanAddWrapLayer),
        Command("Clear all", Icons.Trash, Bay.ClearWraps),
    ];

    /// <summary>
    /// Needs an id that has a texture, which is why Pattern draws an icon for id 0.
    /// </summary>
    private static Picture Sample(int id, Color tint) => Image(Wrap.TextureOf(id)!, PictureFit.Stretch).Tinted(tint).Stretched(2);

    /// <summary>
    /// Choosing another pattern keeps the tint and the placement of the last one.
    /// </summary>
    private Button Pattern(int id, string name) => CardButton(
            name,
            Refreshing(() => Look.ChangeCurrentWrap(id, Tint, Look.WrapCoords)),
            Holder("Sample", id == 0 ? Ui.Icon(Icons.Close, 20, Theme.Muted) : Sample(id, Theme.Cream)).Tall(40),
            Text(name).Font(11).Centered())
        .Padded((3, 4)).Spaced(0).Set(card => ShowChosen(card, id == Look.AppliedWrapID));

    /// <summary>
    /// Replaces one number of the placement and keeps the other three. The index comes from
    /// Placements, where it does not follow the order of the rows: "Repeat along" sets number 3 and
    /// "Repeat across" number 2.
    /// </summary>
    private AdjustmentSlider Placement((string Name, int Index, float Min, float Max) row) =>
        Adjuster(row.Name, to => Look.ChangeCurrentWrap(Look.AppliedWrapID, Tint, Look.WrapCoords.WithElement(row.Index, to)))
            .Set(slider => slider.SetupFloatValue(row.Name, row.Min, row.Max, row.Min, row.Max, Look.WrapCoords[row.Index]));
}
