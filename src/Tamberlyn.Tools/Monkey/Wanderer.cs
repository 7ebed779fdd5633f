/*
 * Plays one sitting as a loop: go to the main panel, take the next errand's road, then act at
 * random for a while. Each step looks for reachable controls whose paths fit a pattern and works
 * one of them through Hands, whose referee runs the frames. Every loop here checks whether the
 * referee has called the sitting over, so control returns to Play's caller soon after that. The
 * journal's use counts steer random play toward controls that were worked least.
 */
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Tools.Monkey;

/// <summary>The random player: finds the main panel, follows an errand, fools about where it leads, and goes back for the next.</summary>
public sealed class Wanderer(Hands hands, SeededRandom dice, Referee referee, Journal journal)
{
    // Seconds of game time.
    private const float ShortestStay = 30, LongestStay = 130, StepPatience = 12, ScenePatience = 40, HomePatience = 120;

    /// <summary>What ends a stay, or the sitting; worked seldom unless it is time to go.</summary>
    private const string Leaves = "Exit to menu|Paused/.*Home|Leave|Workshop.*/Back|Quit the game.*/Yes|Your privacy/.*Decline";

    /// <summary>What gets a window out of the way.</summary>
    private const string Dismisses = "Close ad|Accept|OK|Collect|Claim|Continue|Close|Stay|Not now|No thanks|Keep .*|Back to editor";

    /// <summary>What opens a locked vehicle or map to a player without coins.</summary>
    private const string Unlocks = "Unlock for an ad|Watch an ad";

    /// <summary>The way to the main panel, best first.</summary>
    private static readonly string[] Homeward = ["Exit to menu|Home|Leave", Dismisses, "Cancel|Give up|Back.*|Pause|Menu", "Start"];

    private readonly Chauffeur chauffeur = new(hands, dice, referee, journal);

    /// <summary>
    /// The scene alone is not enough: the button must be within reach, so a panel covered by a
    /// window does not count as home.
    /// </summary>
    private static bool AtHome => Stage.Current.Name == SceneNames.Menu && Target.InReach().Exists(target => target.Is("Daily reward"));

    /// <summary>Returns when the sitting is over. Errands go round; one that did not work out comes up again sooner.</summary>
    public void Play(Queue<Errand> agenda)
    {
        while (!referee.IsOver)
        {
            GoHome();
            if (referee.IsOver)
            {
                return;
            }

            Errand errand = agenda.Dequeue();
            // Goes to the back at once, whatever comes of it, so the others get their turn before
            // it returns. Dequeue throws on an empty queue, so the agenda needs at least one
            // errand.
            agenda.Enqueue(errand);
            journal.NoteAct($"errand {errand.Name}");
            // All stops at the first step that fails. With an empty road it is true straight away,
            // and only the scene is awaited.
            if (errand.Road.All(Take) && Await(() => Stage.Current.Name == errand.Scene, ScenePatience))
            {
                journal.NoteFeat(errand.Name);
                FoolAbout(dice.Range(ShortestStay, LongestStay));
            }
            else
            {
                FoolAbout(ShortestStay / 2);
            }
        }
    }

    private void GoHome()
    {
        // Keys left down by a drive would otherwise go on acting in the menus.
        hands.LetGo();
        for (float start = Time.RealNow; !AtHome && !referee.IsOver; referee.Run(0.3f))
        {
            if (Time.RealNow - start > HomePatience)
            {
                // Abandon makes IsOver true, which ends this loop and then Play.
                referee.Abandon(Target.InReach().Count == 0 ? "Nothing can be clicked" : "There is no way back to the menu");
            }
            else if (dice.Chance(0.1f) || !Homeward.Any(TryOne))
            {
                // Reached one time in ten by chance, and whenever no homeward pattern fits, so
                // that a screen unknown to the patterns can still be left.
                WorkAnyControl();
            }
        }
    }

    private bool Take(string step)
    {
        if (step == Errand.Dawdle)
        {
            FoolAbout(ShortestStay);
            return true;
        }

        if (step == Errand.Ground)
        {
            // Stays off the edges of the window: at 1280 by 720 this is 448 to 1216 across and 144
            // to 432 down.
            hands.ClickAt(new Vector2(dice.Range(0.35f, 0.95f), dice.Range(0.2f, 0.6f)));
            return true;
        }

        // If the step is not there, its lock is tried: "Level \d+" gives a pattern that fits
        // "Level 3 lock". The brackets keep the alternatives of a step such as "Visible|Hidden"
        // together.
        if (Await(() => TryOne(step), StepPatience, obstacle: $"({step}) lock"))
        {
            return true;
        }

        journal.NoteAct($"found no {step}");
        return false;
    }

    private bool Await(Func<bool> done, float seconds, string obstacle = Dismisses)
    {
        for (float end = Time.RealNow + seconds; Time.RealNow < end && !referee.IsOver; referee.Run(0.25f))
        {
            // The test may itself click, as it does for a step of a road, so it is asked once a
            // round and its success ends the wait.
            if (done())
            {
                return true;
            }

            // Stops at the first that fits, so a round makes at most one such click, and the next
            // round sees its effect.
            _ = TryOne(Unlocks) || TryOne(Dismisses) || TryOne(obstacle);
        }

        return false;
    }

    private bool TryOne(string pattern)
    {
        if (Target.InReach().FindAll(target => target.Is(pattern)) is not { Count: > 0 } fitting)
        {
            return false;
        }

        Target chosen = dice.Pick(fitting);
        if (chosen.Control is InputField)
        {
            // A field that is a step of a road, such as "Map name", needs a text and not just a
            // click.
            hands.Fill(chosen, "Monkey business");
        }
        else
        {
            hands.Click(chosen);
        }

        return true;
    }

    private void FoolAbout(float seconds)
    {
        float end = Time.RealNow + seconds;
        (float Weight, Action Act)[] habits =
        [
            (50, WorkAnyControl), (6, Mash), (12, hands.TapKeys), (14, hands.PokeAnywhere), (8, DriveIfSeated), (2, chauffeur.Help),
            (0.3f, hands.Minimise), (1, hands.Resize),
        ];
        while (Time.RealNow < end && !referee.IsOver)
        {
            // The weights add up to 93.3, so working a control comes up a little over half the
            // time and minimising about once in 300.
            Weighted(habits, habit => habit.Weight).Act();
            referee.RunFrames(dice.Pick([1, 1, 1, 5, 20]));
        }
    }

    /// <summary>
    /// Mash picks evenly among its targets, without Appeal to hold it back, so what would end the
    /// stay is taken out first.
    /// </summary>
    private void Mash() => hands.Mash(Target.InReach().FindAll(target => !target.Is(Leaves)));

    private void DriveIfSeated()
    {
        if (PlayerVehicle.Car is not null && Time.Delta > 0)
        {
            hands.Drive();
        }
    }

    /// <summary>Favours what has been worked least.</summary>
    private void WorkAnyControl()
    {
        if (Target.InReach() is { Count: > 0 } targets)
        {
            hands.Work(Weighted(targets, Appeal));
        }
    }

    /// <summary>
    /// An ordinary control weighs 1 when unused and 0.25 after three uses; one that leaves starts
    /// at 0.005. A PointerArea keeps 0.3 however often it is used.
    /// </summary>
    private float Appeal(Target target) =>
        target.Control is PointerArea ? 0.3f : (target.Is(Leaves) ? 0.005f : 1f) / (1 + journal.UsesOf(target.Path));

    /// <summary>
    /// Draws an exponential waiting time for each choice and takes the shortest, which picks each
    /// in proportion to its weight: of weights 1 and 0.25, the first wins four times in five. The
    /// choices must not be empty and the weights must be above zero.
    /// </summary>
    private T Weighted<T>(IReadOnlyList<T> choices, Func<T, float> weight) =>
        choices.MinBy(choice => -MathF.Log(dice.Value()) / weight(choice))!;
}
