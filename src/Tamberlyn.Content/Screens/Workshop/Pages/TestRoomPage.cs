/*
 * Puts a copy of the vehicle on a moving test ground and controls its pattern and speed. Entering
 * the page runs SetUp, which hands the copy to the test, ties it down and fits the room to it. The
 * rows and the footer read their state from the test controller, so this page keeps none of its
 * own.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Content.Workshop;
using Tamberlyn.Game.Workshop;
using Tamberlyn.Game.Workshop.Rooms;
using static Tamberlyn.Content.Screens.Kit.Ui;
using static Tamberlyn.Content.Screens.Workshop.WorkshopKit;

namespace Tamberlyn.Content.Screens.Workshop.Pages;

/// <summary>The suspension test: the pattern of the ground, its speed, start and stop.</summary>
internal sealed class TestRoomPage(WorkshopScreen screen, TestRoom room)
    : RoomPage(screen, "Test room", Icons.Mountain, room.Object, room.Controller.CarPositionPoint)
{
    // Metres a second.
    private const float SlowestSpeed = 0.5f;
    private const float FastestSpeed = 6;

    // What the tether allows, in metres and degrees; it keeps a vehicle from being driven off the belt.
    private const float Slack = 0.4f;
    private const float Pitch = 28;

    public override bool IsOffered => SuspensionTestRoomController.CanRun(Car);

    private SuspensionTestRoomController Test => room.Controller;

    public override void Leave()
    {
        // The test must let go first, while the copy still exists; the base class destroys it.
        Test.DeinitializeSuspensionTest();
        base.Leave();
    }

    /// <summary>
    /// A pattern's position in TestStrips.Patterns is its id, both for SetPattern and for lighting
    /// the card. The speed slider does not refresh the page, so it is not rebuilt while it is being
    /// moved.
    /// </summary>
    public override IEnumerable<Component?> Rows() =>
    [
        .. TestStrips.Patterns.Select((pattern, id) =>
            CardButton(pattern.Name, Refreshing(() => Test.SetPattern(id)), Heading(pattern.Name).Font(22), Note(pattern.Text))
                .Spaced(0).Set(card => ShowChosen(card, id == Test.TerrainPattern))),
        Adjuster("Speed", SetSpeed, _ => "m/s")
            .Set(slider =>
                slider.SetupFloatValue("Speed", SlowestSpeed, FastestSpeed, SlowestSpeed, FastestSpeed, Test.MoveSpeed)),
    ];

    /// <summary>
    /// One place serves for both buttons. Refreshing rebuilds the footer after the click, so the
    /// confirm key starts and stops the test in turn.
    /// </summary>
    public override IEnumerable<Button> Footer() =>
    [
        (Test.TestStarted
            ? Button("Stop", Refreshing(Test.StopTest), ButtonKind.Danger, Icons.Stop)
            : Primary("Start test", Refreshing(Test.StartTest), Icons.Play)).OnKey(KeyBindings.Confirm),
    ];

    protected override Framing SetUp()
    {
        Test.InitializeSuspensionTest(Copy.Object);
        Tether.Tie(Copy.Object, Slack, Pitch);
        room.FitTo(Copy);
        return Framings.Whole(Copy, bearing: -52, height: 10);
    }

    /// <summary>The wheels of a standing vehicle should not spin.</summary>
    private void SetSpeed(float speed)
    {
        Test.SetMoveSpeed(speed);
        if (!Test.TestStarted)
        {
            // Has to follow SetMoveSpeed: the new speed is set, and the stop then keeps the wheels
            // at rest until the test is started.
            Test.StopTest();
        }
    }
}
