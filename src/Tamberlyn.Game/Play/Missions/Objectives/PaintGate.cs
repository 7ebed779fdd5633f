namespace Tamberlyn.Game.Play.Missions.Objectives;

/// <summary>A gate in a training level that stops the game, once, to offer a new paint for a rewarded ad.</summary>
public abstract class PaintGate : Component
{
    private const int TrainingMode = 0;

    // Seconds.
    private const float PanelTime = 0.2f;
    private const float GateTime = 0.5f;

    public Color NewColour;
    public SceneObject confetti = null!;

    private bool offered;

    public void Change_Colour()
    {
        M_GameManager mission = M_GameManager.instance!;
        mission.Repaint(NewColour);
        confetti.Active = true;

        // Before the closing routine, which waits for game time.
        GetRonDomColour();
        StartRoutine(Close(PanelOf(mission)));
    }

    public void GetRonDomColour() => Time.Scale = 1f;

    protected abstract SceneObject PanelOf(M_GameManager mission);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!offered && other.Object.Tag == MissionTags.Player
            && M_GameManager.instance is { modeNo: TrainingMode, isGameOver: false } mission)
        {
            offered = PanelOf(mission).Active = true;
            Time.Scale = 0f;
        }
    }

    private IEnumerable<Wait> Close(SceneObject panel)
    {
        yield return Wait.Seconds(PanelTime);
        panel.Active = confetti.Active = false;
        yield return Wait.RealSeconds(GateTime);
        Object.Active = false;
    }
}

/// <summary>Each colour is a class of its own, so that its reward finds it.</summary>
public abstract class PaintGate<TSelf> : PaintGate
    where TSelf : PaintGate<TSelf>
{
    public static TSelf? instance { get => field.OrNull(); private set; }

    protected override void OnStart() => instance = (TSelf)this;
}

/// <summary>The red gate.</summary>
public sealed class ColourChange : PaintGate<ColourChange>
{
    protected override SceneObject PanelOf(M_GameManager mission) => mission.ColourObjective;
}

/// <summary>The green gate.</summary>
public sealed class GreenColourChange : PaintGate<GreenColourChange>
{
    protected override SceneObject PanelOf(M_GameManager mission) => mission.ColourObjective1;
}

/// <summary>The blue gate.</summary>
public sealed class BlueColourChange : PaintGate<BlueColourChange>
{
    protected override SceneObject PanelOf(M_GameManager mission) => mission.ColourObjective2;
}

/// <summary>The yellow gate.</summary>
public sealed class yellowColourChange : PaintGate<yellowColourChange>
{
    protected override SceneObject PanelOf(M_GameManager mission) => mission.ColourObjective3;
}
