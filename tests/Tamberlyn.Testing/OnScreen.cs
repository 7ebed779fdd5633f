namespace Tamberlyn.Testing;

/// <summary>Works the interface as a player does: through the mouse, the keys and the real hit test.</summary>
public static class OnScreen
{
    // A press, its release, and a frame for whoever polls the release.
    private const int FramesPerTap = 3;

    /// <summary>The text of every label that is shown.</summary>
    public static List<string> Texts => [.. Shown<Label>().Select(label => label.Text)];

    /// <summary>The topmost shown component on an object of this name; "Window/Yes" also names its ancestors.</summary>
    public static T Find<T>(string name)
        where T : WidgetPart
    {
        List<T> shown = Shown<T>();
        return shown.LastOrDefault(part => IsNamed(part.Object, name))
            ?? throw new InvalidOperationException(
                $"No \"{name}\" among {string.Join(", ", shown.Select(part => part.Object.Name))}.");
    }

    /// <summary>Whether a click in the middle of a control of this name would reach it.</summary>
    public static bool CanClick(string name) => Reachable(name) is not null;

    /// <summary>Clicks a control, and fails when it is hidden, disabled, covered or scrolled out of view.</summary>
    public static void Click(string name)
    {
        Control control = Reachable(name)
            ?? throw new InvalidOperationException($"{Find<Control>(name)} is shown, but a click does not reach it.");
        InputQueue.Click(control.Widget.ScreenRect.Center);
        GameLoop.RunFrames(FramesPerTap);
    }

    /// <summary>Presses at a point in window pixels and drags through the others, a frame each, without letting go.</summary>
    public static void Drag(params Vector2[] points)
    {
        foreach (Vector2 point in points)
        {
            InputQueue.MoveMouse(point);
            InputQueue.Button(MouseButton.Left, true);
            GameLoop.RunFrame();
        }
    }

    public static void LetGo()
    {
        InputQueue.Button(MouseButton.Left, false);
        GameLoop.RunFrame();
    }

    /// <summary>Drags a slider to a share of its track.</summary>
    public static void Slide(string name, float fraction)
    {
        Slider slider = Find<Slider>(name);
        Area track = slider.Track.ScreenRect;
        Drag(track.Center, track.At(slider.Vertical ? new Vector2(0.5f, fraction) : new Vector2(fraction, 0.5f)));
        LetGo();
    }

    public static void Tap(KeyCode key)
    {
        InputQueue.TapKey(key);
        GameLoop.RunFrames(FramesPerTap);
    }

    /// <summary>Clicks a field and types into it.</summary>
    public static void Type(string field, string text)
    {
        Click(field);
        InputQueue.Type(text);
        GameLoop.RunFrame();
    }

    private static Control? Reachable(string name) => Shown<Control>()
        .LastOrDefault(
            control => IsNamed(control.Object, name) && Pointer.ControlAt(control.Widget.ScreenRect.Center) == control);

    private static List<T> Shown<T>()
        where T : WidgetPart => [.. Canvas.All.SelectMany(canvas => canvas.GetAllInChildren<T>())];

    private static bool IsNamed(SceneObject item, string name)
    {
        string path = $"/{item}";
        return path.EndsWith($"/{name}") || (name.Split('/') is [.. var above, var last]
            && item.Name == last && above.All(ancestor => path.Contains($"/{ancestor}/")));
    }
}
