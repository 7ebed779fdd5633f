namespace Tamberlyn.Engine.Interface;

/// <summary>
/// The keys as the world sees them, for the few that a component reads itself: a window that blocks what lies beneath it
/// takes them, as it takes clicks and shortcuts.
/// </summary>
public static class WorldKeys
{
    /// <summary>
    /// Whether the key went down in this frame while no blocking window is shown, and where the table lets it act.
    /// </summary>
    public static bool WasPressed(KeyCode key) => Keyboard.WasPressed(key) && InputBindings.HintHolds(key) && !Blocked;

    /// <summary>Whether a window that nothing beneath may answer is shown.</summary>
    public static bool Blocked
    {
        get
        {
            Arrangement.Refresh();
            foreach (Shown shown in Arrangement.Widgets)
            {
                if (shown.Widget.Modal)
                {
                    return true;
                }
            }

            return false;
        }
    }
}
