namespace Tamberlyn.Engine.Interface.Controls;

/// <summary>A line of text that the player edits. While it has the keyboard, keys do nothing else.</summary>
public sealed class InputField : Control
{
    private const int BlinkFrames = 32;
    private const float CaretRoom = 2;

    private static InputField? focused;

    private readonly TextEditor editor = new();
    private int framesSinceEdit;

    static InputField() => Runtime.OnReset(() => focused = null);

    public event Action<string>? Changed;

    /// <summary>Enter was pressed.</summary>
    public event Action<string>? Submitted;

    /// <summary>Escape was pressed: the player wants out of what the field belongs to.</summary>
    public event Action<string>? Escaped;

    /// <summary>The field gave up the keyboard, for whatever reason.</summary>
    public event Action<string>? Ended;

    /// <summary>Shows the text; anchored at the left of a parent that clips it.</summary>
    public Label Label { get; set; } = null!;

    /// <summary>Shown while the text is empty.</summary>
    public SceneObject? Placeholder { get; set; }

    public SceneObject? ShownWhenFocused { get; set; }

    /// <summary>Shows dots in place of the text.</summary>
    public bool Masked { get; set; }

    public int MaxLength { get => editor.MaxLength; set => editor.MaxLength = value; }

    /// <summary>Which characters may be typed or pasted; null allows all that can be shown.</summary>
    public Func<char, bool>? Allows { get => editor.Allows; set => editor.Allows = value; }

    public string Text { get => editor.Text; set => editor.Text = value; }

    public bool IsFocused => focused == this;

    protected internal override float Glow => IsHovered && !IsFocused ? 0.05f : 0;

    protected internal override bool TakesDrags => true;

    public void Focus()
    {
        BlurUnless(this);
        focused = this;
        Keyboard.IsTyping = true;
        framesSinceEdit = 0;
    }

    public void Blur()
    {
        if (IsFocused)
        {
            focused = null;
            Keyboard.IsTyping = false;
            Ended?.Invoke(Text);
        }
    }

    internal static void BlurUnless(Control? control)
    {
        if (focused != control)
        {
            focused?.Blur();
        }
    }

    internal static void DispatchKeystrokes()
    {
        foreach (Keystroke stroke in Keyboard.Keystrokes)
        {
            focused?.Take(stroke);
        }
    }

    protected internal override void OnPress(PointerEvent pointer)
    {
        Focus();
        editor.MoveCaret(Label.IndexAt(pointer.Position), Keyboard.ShiftHeld);
    }

    protected internal override void OnDrag(PointerEvent pointer) => editor.MoveCaret(Label.IndexAt(pointer.Position), true);

    protected internal override void OnLateFrame()
    {
        Label.Text = !Masked ? Text : Label.Text.Length == Text.Length ? Label.Text : new string('•', Text.Length);
        Label.Caret = IsFocused && framesSinceEdit++ / BlinkFrames % 2 == 0 ? editor.Caret : -1;
        Label.Selection = IsFocused ? editor.Selection : default;
        Placeholder?.Active = Text.Length == 0;
        ShownWhenFocused?.Active = IsFocused;
        ref float shift = ref Label.Widget.Position.X;
        if (IsFocused && !Label.Wraps)
        {
            float caret = Label.OffsetOf(editor.Caret), room = MathF.Max(0, Label.Widget.Parent!.Rect.Width - CaretRoom);
            shift = MathF.Max(Math.Clamp(shift, -caret, room - caret), room - Label.TextWidth);
            shift = MathF.Min(0, shift);
        }
        else
        {
            shift = 0;
        }
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Blur();
    }

    private void Take(Keystroke stroke)
    {
        framesSinceEdit = 0;
        if (stroke.Key is KeyCode.Enter or KeyCode.Escape or KeyCode.Tab)
        {
            Blur();
            if (stroke.Key == KeyCode.Enter)
            {
                Submitted?.Invoke(Text);
            }
            else if (stroke.Key == KeyCode.Escape)
            {
                Escaped?.Invoke(Text);
            }

            return;
        }

        string before = Text;
        editor.Apply(stroke, mayCopy: !Masked);
        if (Text != before)
        {
            Changed?.Invoke(Text);
        }
    }
}
