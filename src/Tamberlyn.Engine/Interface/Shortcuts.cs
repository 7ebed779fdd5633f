namespace Tamberlyn.Engine.Interface;

/// <summary>
/// Lets a bound key work the topmost button that offers its action, exactly while a click could and the table lets it.
/// </summary>
internal static class Shortcuts
{
    private static readonly List<(KeyCode Key, Button Button)> Held = [];

    static Shortcuts() => Runtime.OnReset(Held.Clear);

    public static void Dispatch()
    {
        for (int i = Held.Count - 1; i >= 0; i--)
        {
            (KeyCode key, Button button) = Held[i];
            if (!Keyboard.IsHeld(key) || button.OrNull() is not { Object.ActiveInScene: true })
            {
                Held.RemoveAt(i);
                button.IsPressed = false;
                button.OnRelease(default);
            }
        }

        // A repeat that falls in the frame of its press would find the button beneath the one that the press has worked.
        foreach (Keystroke stroke in Keyboard.Keystrokes)
        {
            if (!stroke.Repeat && Keyboard.WasPressed(stroke.Key) && Find(stroke.Key) is { IsPressed: false } button)
            {
                Held.Add((stroke.Key, button));
                button.IsPressed = true;
                button.OnPress(default);
                button.OnClick(default);
            }
        }
    }

    private static Button? Find(KeyCode key)
    {
        Arrangement.Refresh();
        for (int i = Arrangement.Widgets.Count - 1; i >= 0 && !Arrangement.Widgets[i].Widget.Modal; i--)
        {
            if (Arrangement.Widgets[i] is { Interactable: true, Control: Button { Interactable: true } button }
                && Offers(button, key))
            {
                return button;
            }
        }

        return null;
    }

    private static bool Offers(Button button, KeyCode key)
    {
        foreach (ButtonBinding binding in InputBindings.Buttons)
        {
            if (binding.Route == KeyRoute.Control && binding.Name == button.Shortcut && Array.IndexOf(binding.Keys, key) >= 0
                && InputBindings.Holds(binding.Name))
            {
                return true;
            }
        }

        return false;
    }
}
