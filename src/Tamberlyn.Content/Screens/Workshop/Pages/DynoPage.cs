/*
 * Runs a copy of the vehicle on the dyno and shows the graph, the peaks and a live engine speed.
 * SetUp prepares the room and subscribes to the graph; the footer's button starts a run; each new
 * drawing calls ShowRun, which works out the gain and refreshes the rows. Leave ends the
 * subscription before the base class destroys the copy.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Content.Workshop;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Game.Workshop;
using Tamberlyn.Game.Workshop.Rooms;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Workshop.Pages;

/// <summary>The dyno's graph and figures. The last run's peak is kept, so that the next shows what a change was worth.</summary>
internal sealed class DynoPage(WorkshopScreen screen, DynoRoom room)
    : RoomPage(screen, "Dyno", Icons.Gauge, room.Object, room.Controller.CarPos)
{
    /// <summary>Degrees that the straps let the nose rise.</summary>
    private const float StrapPitch = 3;

    /// <summary>
    /// Null until a drawing has had a horsepower peak. SetUp clears gain but not this, so a run
    /// after a visit to another page is still compared with the one before it.
    /// </summary>
    private int? lastPeak;
    private int? gain;

    public override bool IsOffered => DynoRoomController.CanRun(Car);

    private DynoRoomController Dyno => room.Controller;

    public override void Leave()
    {
        // Undoes the subscription made in SetUp. The graph belongs to the room, so without this
        // each visit would add another ShowRun to every drawing.
        room.Graph.Drawn -= ShowRun;
        base.Leave();
    }

    public override IEnumerable<Component?> Rows()
    {
        Label revs = Figure("", 22);
        yield return Image(room.Graph.Picture).Named("Graph").Sized(DynoGraph.Width, DynoGraph.Height);
        yield return Row(Peak("Horsepower", 0, gain), Peak("Torque", 1, null)).Spaced(8);
        yield return Column(Stat("Engine speed", revs), Bar(out Panel fill)).Spaced(2)
            .And(new Tachometer(Copy.engine, revs, fill));
    }

    public override IEnumerable<Button> Footer() => [Primary("Start run", Dyno.StartDyno, Icons.Play).OnKey(KeyBindings.Confirm)];

    protected override Framing SetUp()
    {
        Dyno.InitializeDyno(Copy.Object);
        Tether.Tie(Copy.Object, slack: 0, StrapPitch);
        room.FitTo(Copy);
        (Dyno.Line0.Points, Dyno.Line1.Points, gain) = ([], [], null);
        room.Graph.Restart();
        room.Graph.Drawn += ShowRun;
        return Framings.Whole(Copy, bearing: -58, height: 15);
    }

    private int? PeakOf(int line) =>
        room.Graph.Series[line].Points is { Count: > 0 } points ? Maths.RoundToInt(points.Max(point => point.Y)) : null;

    private void ShowRun()
    {
        // An empty line leaves both values alone. With no earlier peak the subtraction gives null
        // and no badge appears; 225 after 210 gives a gain of 15, and 225 becomes the next value
        // to beat.
        if (PeakOf(0) is { } peak)
        {
            (gain, lastPeak) = (peak - lastPeak, peak);
        }

        Refresh();
    }

    private Panel Peak(string name, int line, int? change) => Well(
            Caption(name).Tinted(DynoGraph.LineColors[line]),
            Row(
                Figure(PeakOf(line) is { } peak ? Numbers.Write(peak) : "–", 36).Growing(),
                change is { } by and not 0 ? Badge(by > 0 ? $"+{by}" : $"−{-by}", by > 0 ? Theme.Good : Theme.Danger) : null))
        .Growing().Spaced(0).Padded((Theme.Gap, 8));

    private sealed class Tachometer(EngineController engine, Label label, Panel fill) : Component
    {
        private const int Step = 50;

        /// <summary>
        /// The rounded speed is a multiple of 50, so it differs from -1 and the first frame writes
        /// the label.
        /// </summary>
        private int shown = -1;

        protected override void OnLateFrame()
        {
            fill.FillAmount = engine.RPM / EngineController.maxRpm;
            // Rounds to the nearest 50, so 1230 reads as 1250. The text is set only when this
            // figure changes, while the bar follows the exact speed.
            int rpm = Maths.RoundToInt(engine.RPM / Step) * Step;
            if (rpm != shown)
            {
                (shown, label.Text) = (rpm, $"{rpm} rpm");
            }
        }
    }
}
