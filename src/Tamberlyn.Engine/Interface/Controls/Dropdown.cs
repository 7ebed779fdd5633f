/*
 * A click builds a modal cover over the whole canvas, with the list as its child, and keeps the
 * cover in opened. An entry ends the choice through Choose, while a press on the cover itself only
 * closes the list. Both ways, and disabling, go through Close. BuildList and Caption must be set
 * before use.
 */
namespace Tamberlyn.Engine.Interface.Controls;

/// <summary>A choice among texts, offered in a list that opens over everything else on the canvas.</summary>
public sealed class Dropdown : Button
{
    private const float Gap = 4;

    private SceneObject? opened;

    public event Action<int>? Changed;

    public List<string> Options { get; } = [];

    /// <summary>
    /// Clamped on reading, so the options may change after it is set: a stored 5 reads as 2 with
    /// three options, and as 0 with none.
    /// </summary>
    public int Value { get => Math.Clamp(field, 0, Math.Max(0, Options.Count - 1)); set; }

    public Label Caption { get; set; } = null!;

    /// <summary>Builds the open list, whose entries call <see cref="Choose"/>.</summary>
    public Func<Dropdown, Widget> BuildList { get; set; } = null!;

    /// <summary>Takes an entry as the player's choice and closes the list.</summary>
    public void Choose(int index)
    {
        Close();
        if (index != Value)
        {
            Value = index;
            Changed?.Invoke(Value);
        }
    }

    protected internal override void OnClick(PointerEvent pointer)
    {
        opened = new SceneObject("Open list");
        Widget cover = opened.Add(new Widget());
        (cover.AnchorMin, cover.AnchorMax, cover.Modal) = (Vector2.Zero, Vector2.One, true);
        opened.Add(new PointerArea()).Pressed += _ => Close();

        Area own = Widget.ScreenRect;
        bool upward = own.Center.Y < Display.Height / 2f;
        Widget list = BuildList(this);
        list.AnchorMin = list.AnchorMax = Anchor.BottomLeft;
        list.Pivot = upward ? Anchor.Bottom : Anchor.Top;
        // ScreenRect is in pixels but Size and Position are in units: 300 pixels at 1.5 per unit
        // make 200.
        list.Size.X = own.Width / Canvas.PixelsPerUnit;
        list.Position = own.At(upward ? Anchor.Top : Anchor.Bottom) / Canvas.PixelsPerUnit + new Vector2(0, upward ? Gap : -Gap);
        list.Transform.SetParent(opened.Transform);
        opened.Transform.SetParent(Object.GetInParents<Canvas>()!.Transform);
    }

    protected internal override void OnLateFrame() => Caption.Text = Options.Count > 0 ? Options[Value] : "";

    protected internal override void OnDisable()
    {
        base.OnDisable();
        // The list hangs under the canvas, not under this object, so it would otherwise stay open.
        Close();
    }

    private void Close()
    {
        opened.OrNull()?.Destroy();
        opened = null;
    }
}
