/*
 * Turns random choices into queued input, and has the referee run the frames in which the game
 * responds to it. Wanderer decides what to do and calls in here; nearly every action is written to
 * the journal before its input is queued, so that a fault report shows what led to it. Keys that
 * are down are kept in one list shared by driving and key tapping, and LetGo releases them
 * together. When the sitting is over the referee runs no more frames, but the methods still
 * finish, so buttons and keys are still released.
 */
namespace Tamberlyn.Tools.Monkey;

/// <summary>The random things that a player does with the mouse, the keyboard and the window.</summary>
public sealed class Hands(SeededRandom dice, Referee referee, Journal journal)
{
    /// <summary>
    /// The values come sorted, so the slice leaves out the lowest one.
    /// </summary>
    private static readonly KeyCode[] Keys = Enum.GetValues<KeyCode>()[1..];
    /// <summary>
    /// Repeats are weights: W is picked four times in six.
    /// </summary>
    private static readonly KeyCode[] Pedals = [KeyCode.W, KeyCode.W, KeyCode.W, KeyCode.W, KeyCode.S, KeyCode.Space];
    private static readonly KeyCode[] HeldKeys = [KeyCode.A, KeyCode.D, KeyCode.A, KeyCode.D, KeyCode.T, KeyCode.B, KeyCode.O];
    private static readonly (int, int)[] WindowSizes = [(960, 540), (1280, 720), (1920, 1080), (960, 1200), (3440, 900), (1001, 777)];

    /// <summary>
    /// Mostly awkward input: blank, negative, beyond the range of a float (1e39), not a number,
    /// separators, markup, a path, a format placeholder, characters outside ASCII, and a text far
    /// too wide for a field.
    /// </summary>
    private static readonly string[] Texts =
    [
        "a", "Muddy Hill", " ", "0", "-1", "1e39", "NaN", "|}{,;:\\/\"'%&?#", "<b><color=#f00>x</size>", "../../x", "{0}", "Åßç 車 🚙",
        new string('W', 300),
    ];

    /// <summary>
    /// Keys pressed and not yet released. A key may be listed twice, and is then released twice.
    /// </summary>
    private readonly List<KeyCode> held = [];

    /// <summary>
    /// Enter and Escape together get a quarter of the picks, besides their share of the rest.
    /// </summary>
    private KeyCode AnyKey => dice.Chance(0.25f) ? dice.Pick([KeyCode.Enter, KeyCode.Escape]) : dice.Pick(Keys);

    private Vector2 Anywhere => new Vector2(dice.Value(), dice.Value()) * Display.Size;

    public void Click(Target target)
    {
        Note("click", target);
        InputQueue.Click(target.Point);
        referee.RunFrames(3);
    }

    /// <summary>Clicks and keys as fast as they can come, without a look at what the first has done.</summary>
    public void Mash(IReadOnlyList<Target> targets)
    {
        Target? target = null;
        // An empty list gives no rounds, so that nothing is ever picked from it.
        for (int left = targets.Count == 0 ? 0 : dice.Range(2, 5); left > 0; left--)
        {
            // Half the time the same target is kept, which gives double and triple clicks. No
            // frame runs inside the loop, so later clicks may go to controls that the first one
            // will have closed.
            target = target is null || dice.Chance(0.5f) ? dice.Pick(targets) : target;
            Note("mash", target);
            InputQueue.Click(target.Point);
            if (dice.Chance(0.4f))
            {
                KeyCode key = AnyKey;
                journal.NoteAct($"with key {key}");
                InputQueue.TapKey(key);
            }
        }

        referee.RunFrames(12);
    }

    public void Tap(KeyCode key)
    {
        journal.NoteAct($"key {key}");
        InputQueue.TapKey(key);
        referee.RunFrames(3);
    }

    /// <summary>Uses a control in a way that suits its kind.</summary>
    public void Work(Target target)
    {
        if (target.Control is InputField)
        {
            Fill(target, dice.Pick(Texts));
            // No frame runs here after the key; it takes effect with whatever the caller runs
            // next.
            InputQueue.TapKey(dice.Pick([KeyCode.Enter, KeyCode.Enter, KeyCode.Backspace, KeyCode.Home, KeyCode.Escape]));
        }
        else if (target.Control is PointerArea or ScrollView)
        {
            // Poke writes down only a point, so the use of the control has to be counted here. The
            // point is drawn from the whole rectangle, since where such a control is touched
            // matters.
            journal.NoteUse(target.Path);
            Poke(target.Control.Widget.ScreenRect.At(new Vector2(dice.Value(), dice.Value())));
        }
        else if (target.Control is not (Button or Toggle or Dropdown) || (target.Control is HoldButton && dice.Chance(0.7f)))
        {
            // Controls that are no Button, Toggle or Dropdown come here each time, a HoldButton in
            // at least seven cases of ten. A drag keeps the mouse button down for several frames,
            // where a click would be over at once.
            Note("drag", target);
            Drag(target.Point, MouseButton.Left);
        }
        else
        {
            Click(target);
        }
    }

    public void Fill(Target field, string text)
    {
        // The click comes first to give the field the focus, with frames of its own before the
        // typing starts.
        Click(field);
        // Cut to 30 characters, so that the text of 300 letters does not swamp a report.
        journal.NoteAct($"type {text[..Math.Min(text.Length, 30)]}");
        InputQueue.Type(text);
        referee.RunFrames(2);
    }

    public void PokeAnywhere() => Poke(Anywhere);

    /// <summary>
    /// Takes shares of the window, not pixels, so the same call suits any window size.
    /// </summary>
    public void ClickAt(Vector2 share)
    {
        journal.NoteAct($"click at {share * Display.Size}");
        InputQueue.Click(share * Display.Size);
        referee.RunFrames(6);
    }

    /// <summary>One key, or several within the same frame.</summary>
    public void TapKeys()
    {
        do
        {
            KeyCode key = AnyKey;
            journal.NoteAct($"key {key}");
            InputQueue.Key(key, true);
            held.Add(key);
        }
        while (dice.Chance(0.3f));
        referee.RunFrames(dice.Range(1, 12));
        // Releases the keys of an earlier Drive too, so tapping keys also ends a drive.
        LetGo();
    }

    /// <summary>Drives off; the keys stay down through whatever comes next, until <see cref="LetGo"/>.</summary>
    public void Drive()
    {
        // Without this, each drive would add its keys to those of the last, and opposite pedals
        // would pile up.
        LetGo();
        held.Add(dice.Pick(Pedals));
        if (dice.Chance(0.5f))
        {
            held.Add(dice.Pick(HeldKeys));
        }

        journal.NoteAct($"hold {string.Join('+', held)}");
        held.ForEach(key => InputQueue.Key(key, true));
        referee.Run(dice.Range(0.3f, 4f));
    }

    public void LetGo()
    {
        held.ForEach(key => InputQueue.Key(key, false));
        held.Clear();
    }

    public void Minimise()
    {
        journal.NoteAct("minimise and restore");
        Runtime.SetInBackground(true);
        // Frames go on in the background. If the sitting ends meanwhile this returns early, and
        // the game is still brought back to the foreground.
        referee.Run(dice.Range(0.1f, 4f));
        Runtime.SetInBackground(false);
    }

    /// <summary>
    /// Runs no frame itself; the game meets the new size in the next frames the caller runs.
    /// </summary>
    public void Resize()
    {
        (Display.Width, Display.Height) = dice.Pick(WindowSizes);
        journal.NoteAct($"resize to {Display.Size}");
    }

    private void Poke(Vector2 point)
    {
        int kind = dice.Range(0, 6);
        // The wording has to agree with the switch below: 0 and 1 click, 2 clicks twice, 3
        // scrolls, and higher numbers drag.
        journal.NoteAct($"{(kind < 2 ? "click" : kind < 3 ? "double click" : kind < 4 ? "scroll" : "drag")} at {point}");
        InputQueue.MoveMouse(point);
        switch (kind)
        {
            case < 2:
                InputQueue.Click(point);
                break;
            case 2:
                InputQueue.Click(point);
                InputQueue.Click(point);
                break;
            case 3:
                InputQueue.Scroll(dice.Range(-8, 9));
                break;
            default:
                Drag(point, dice.Pick([MouseButton.Left, MouseButton.Left, MouseButton.Right, MouseButton.Middle]));
                break;
        }

        referee.RunFrames(5);
    }

    /// <summary>May leave the window, and may be interrupted by keys.</summary>
    private void Drag(Vector2 from, MouseButton button)
    {
        // The direction is random and the distance at most 30, 200 or 900, so drags range from a
        // twitch to a sweep across the window.
        Vector2 to = from + dice.InsideUnitCircle() * dice.Pick([30f, 200f, 900f]);
        InputQueue.MoveMouse(from);
        InputQueue.Button(button, true);
        for (int step = 0, steps = dice.Range(2, 40); step <= steps; step++)
        {
            // One frame for each step lets the game see the movement. With 4 steps the shares are
            // 0, 0.25, 0.5, 0.75 and 1; without the cast, integer division would hold the mouse at
            // the start until the last step.
            InputQueue.MoveMouse(Vector2.Lerp(from, to, (float)step / steps));
            referee.RunFrames(1);
        }

        if (dice.Chance(0.1f))
        {
            TapKeys();
        }

        InputQueue.Button(button, false);
        referee.RunFrames(2);
    }

    private void Note(string verb, Target target)
    {
        journal.NoteUse(target.Path);
        journal.NoteAct($"{verb} {target.Path}");
    }
}
