using Tamberlyn.Content.Community;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Maps.Editor.Screen;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Protocol.Maps.Ground;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Editor;

/// <summary>The parts that the level editor's windows share.</summary>
internal static class EditorKit
{
    public const float PanelWidth = 320;

    /// <summary>From the window's top edge to what hangs under the step bar.</summary>
    public const float UnderBar = 82;

    public const float Edge = 16;

    /// <summary>The window of one step, at the left under the bar.</summary>
    public static Panel StepPanel(string title, params IEnumerable<Component?> children) =>
        Sheet(Column(Heading(title), Tread()).Spaced(2)).Named($"{title} panel").Padded(16).Spaced(10).Wide(PanelWidth)
            .At(Anchor.TopLeft, Edge, UnderBar).With(children).Hidden();

    /// <summary>Controls that are disabled together.</summary>
    public static Layout Grouped(this Layout controls, out WidgetGroup group) => controls.And(group = new WidgetGroup());

    /// <summary>A lower button, of which two fit side by side in a step's window.</summary>
    public static Button Small(string text, Action clicked, Sprite? icon = null, ButtonKind kind = ButtonKind.Plain) =>
        Button(text, clicked, kind, icon).Tall(42).Padded((12, 0)).Set(button => button.Caption().FontSize = 19);

    /// <summary>A slider under its name, with a field at the right in which its value can also be typed.</summary>
    public static Layout Typed(string name, Slider slider, string? unit = null)
    {
        InputField field = Field($"{name} field", "", lines: 1).Sized(unit is null ? 96 : 82, 36);
        field.Label.FontSize = 19;
        Layout row = Row(Caption(name).Growing(), field, unit is null ? null : Text(unit).Font(17).Tinted(Theme.Muted))
            .Spaced(Theme.Tight).Aligned(Align.Start, Align.Center);
        return Column(row, slider).Spaced(2).And(new SliderEntry { Slider = slider, Field = field });
    }

    public static string Percent(float share) => $"{Maths.RoundToInt(share * 100f)}%";

    public static string Metres(float length) => $"{Numbers.Write(MathF.Round(length, 1) + 0f)} m";

    /// <summary>Tabs that the editor lights, where the kit's would light themselves.</summary>
    public static Panel Switcher(IEnumerable<(string Name, Sprite? Icon)> tabs, Action<int> chosen, out ChoiceRow row)
    {
        Button[] buttons = [.. tabs.Select((tab, index) => Pressable(tab.Name, () => chosen(index)).Growing()
            .And(new Panel { Radius = Theme.Radius - 2 })
            .And(new Layout { Spacing = 8, Along = Align.Center })
            .With(tab.Icon is null ? null : Icon(tab.Icon, 22), Heading(tab.Name).Font(20)))];
        row = new ChoiceRow(buttons, Light);
        return Well(buttons).Tall(Theme.FieldHeight).Padded(4).Spaced(4).Set(well => well.Require<Layout>().Flow = Flow.Row);
    }

    /// <summary>A grid of cards with a border round the chosen one.</summary>
    public static Layout Tiles(
        int columns, float height, IEnumerable<(string Name, Component Face)> tiles, Action<int> chosen, out ChoiceRow row)
    {
        Button[] buttons =
            [.. tiles.Select((tile, index) => CardButton(tile.Name, () => chosen(index), tile.Face.Stretched(4)).Tall(height))];
        row = new ChoiceRow(buttons, ShowChosen);
        return Grid(columns, buttons).Spaced(Theme.Tight);
    }

    public static Layout Shapes(string title, IReadOnlyList<Mask> masks, Action<int> chosen, out ChoiceRow row) => Labelled(
        title,
        Tiles(masks.Count, 43, masks.Select(mask => (mask.Name, (Component)Image(mask.Picture()))), chosen, out row));

    /// <summary>The kinds of ground that a player can paint with.</summary>
    public static Layout Grounds(string title, Action<int> chosen, out ChoiceRow row) => Labelled(title, Tiles(
        4,
        44,
        Climate.Of(MapLayer.Grass).Layers.Take(MapLayers.Paintable).Select((layer, id) => ($"{(MapLayer)id}", (Component)
            Image(layer.Texture, PictureFit.Cover).With(
                Plate(Theme.Glass, 0).Spanning(Anchor.BottomLeft, Anchor.BottomRight).Tall(16)
                    .With(Text($"{(MapLayer)id}").Font(12).Centered().Stretched())))),
        chosen,
        out row));

    /// <summary>A question in a dialog, which any answer and the back key close.</summary>
    public static Panel Question(string title, string text, string refusal, params Button[] answers)
    {
        Button no = Button(refusal, null).OnKey(KeyBindings.Back);
        Panel dialog = Dialog(title, 400 + 120 * answers.Length, Paragraph(text), Actions([no, .. answers]));
        foreach (Button button in answers.Append(no))
        {
            button.Clicked += () => dialog.Object.Active = false;
        }

        return dialog;
    }

    private static void Light(Button tab, bool lit)
    {
        tab.GetAllInChildren<Graphic>(includeHidden: true).ForEach(part => part.Color = lit ? Theme.Ink : Theme.Cream);
        tab.Require<Panel>().Color = lit ? Theme.Accent : Color.Clear;
    }
}
