/*
 * Holds a field's text and edits it one keystroke at a time. The selection runs between a fixed
 * anchor and the moving caret, and is empty when they meet. Apply either moves the caret or passes
 * new text to Replace, which swaps out the selection and applies the length and character limits.
 */
namespace Tamberlyn.Engine.Interface.Text;

/// <summary>The text of an input field with its caret and selection, and what each keystroke does to them.</summary>
internal sealed class TextEditor
{
    private string text = "";
    private int anchor;

    public int MaxLength { get; set; } = int.MaxValue;

    public Func<char, bool>? Allows { get; set; }

    public int Caret { get; private set; }

    public (int Start, int End) Selection => (Math.Min(anchor, Caret), Math.Max(anchor, Caret));

    public string Text
    {
        get => text;
        // An equal value leaves caret and selection alone; a new one puts the caret at the end.
        set
        {
            if (value != text)
            {
                text = value;
                MoveCaret(text.Length, false);
            }
        }
    }

    public void MoveCaret(int index, bool select)
    {
        Caret = Math.Clamp(index, 0, text.Length);
        anchor = select ? anchor : Caret;
    }

    public void Apply(Keystroke stroke, bool mayCopy)
    {
        (int start, int end) = Selection;
        // With 2 to 5 selected, plain Left goes to 2 and Right to 5, not one step from the caret.
        bool collapses = start < end && !stroke.Shift;
        switch (stroke.Key)
        {
            case KeyCode.None:
                Replace(stroke.Character.ToString());
                break;
            case KeyCode.Left or KeyCode.Home:
                MoveCaret(stroke.Key == KeyCode.Home ? 0 : collapses ? start : Caret - 1, stroke.Shift);
                break;
            case KeyCode.Right or KeyCode.End:
                MoveCaret(stroke.Key == KeyCode.End ? text.Length : collapses ? end : Caret + 1, stroke.Shift);
                break;
            case KeyCode.Backspace or KeyCode.Delete:
                // With nothing selected, this selects the neighbouring character for Replace to
                // remove. At either end the clamped caret selects nothing, so the text stays.
                MoveCaret(start < end ? Caret : stroke.Key == KeyCode.Delete ? Caret + 1 : Caret - 1, true);
                Replace("");
                break;
            case KeyCode.A when stroke.Control:
                (anchor, Caret) = (0, text.Length);
                break;
            case KeyCode.C or KeyCode.X when stroke.Control && mayCopy && start < end:
                Clipboard.Text = text[start..end];
                if (stroke.Key == KeyCode.X)
                {
                    Replace("");
                }

                break;
            case KeyCode.V when stroke.Control:
                // Replace drops control characters, so line breaks become spaces first to keep
                // words apart.
                Replace(Clipboard.Text.ReplaceLineEndings(" "));
                break;
        }
    }

    private void Replace(string typed)
    {
        (int start, int end) = Selection;
        // The selection's length counts as free: with a limit of 5 and two of four characters
        // selected, three fit.
        int room = Math.Max(0, MaxLength - (text.Length - (end - start)));
        string kept = string.Concat(typed.Where(IsAllowed).Take(room));
        text = text[..start] + kept + text[end..];
        MoveCaret(start + kept.Length, false);
    }

    private bool IsAllowed(char character) =>
        !char.IsControl(character) && !char.IsSurrogate(character) && (Allows?.Invoke(character) ?? true);
}
