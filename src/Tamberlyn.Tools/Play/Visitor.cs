namespace Tamberlyn.Tools.Play;

/// <summary>Finds its way through the screens with the mouse, as a player would, and closes any ad in its way.</summary>
public static class Visitor
{
    /// <summary>Seconds of game time that a button or a scene may take to appear.</summary>
    private const float Patience = 30f;

    /// <summary>A press, its release, and a frame for what they bring about.</summary>
    private const int FramesPerClick = 3;

    /// <summary>Clicks buttons by name, each as soon as a click would reach it.</summary>
    public static void Click(params IEnumerable<string> names)
    {
        foreach (string name in names)
        {
            Await(() => Reachable(name) is not null, $"the button \"{name}\"");
            Press(Reachable(name)!);
        }
    }

    public static bool CanClick(Control control) => Pointer.ControlAt(control.Widget.ScreenRect.Center) == control;

    public static void AwaitScene(string name)
    {
        Await(() => Stage.Current.Name == name, $"the scene \"{name}\"");
        GameLoop.RunFrames(2);
    }

    private static void Await(Func<bool> condition, string what)
    {
        for (float start = Time.RealNow; !condition(); GameLoop.RunFrame())
        {
            if (Time.RealNow - start > Patience)
            {
                throw new TimeoutException($"Waited in vain for {what}.");
            }

            if (Reachable("Close ad") is { } ad)
            {
                Press(ad);
            }

            // A worker builds at the pace of the wall clock.
            if (Stage.IsLoading && Stage.BuildOnWorker)
            {
                Thread.Sleep(TimeSpan.FromSeconds(Time.RealDelta));
            }
        }
    }

    private static void Press(Control button)
    {
        InputQueue.Click(button.Widget.ScreenRect.Center);
        GameLoop.RunFrames(FramesPerClick);
    }

    private static Control? Reachable(string name) =>
        Stage.FindAll<Control>().FindLast(control => control.Object.Name == name && CanClick(control));
}
