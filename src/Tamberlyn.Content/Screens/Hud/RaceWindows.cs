/*
 * Builds the race part of the HUD and hands its labels, arrows and panels to fields of the
 * CarUIControl, which other code fills and shows. Build stacks the layers: a direction arrow, the
 * in-race display, the countdown, the lobby and two results windows. EventFinish and RouteFinish
 * both go through Results for the common frame, but fill separate fields, so a value written for
 * one does not appear in the other. The lobby and the results take the same place at the left
 * edge.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Play.Hud;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Hud;

/// <summary>What the HUD shows of a race: the lobby, the countdown, the clock with its arrows, and the results.</summary>
internal static class RaceWindows
{
    /// <summary>
    /// The order is a contract: Lobby builds the hud's AwardTimes and AwardAmounts by the same
    /// index, so 0 is Complete and 3 is Gold. Moving an entry moves its time and amount with it,
    /// and changes which one is the lowest medal.
    /// </summary>
    private static readonly (string Name, Sprite Emblem)[] Awards =
        [("Complete", Icons.Finish), ("Copper", Emblems.CopperMedal), ("Silver", Emblems.SilverMedal),
            ("Gold", Emblems.GoldMedal)];

    /// <summary>
    /// An arrowhead that points up on a 24 by 24 canvas, from its tip at (12, 2.5) to the corners
    /// (20, 21) and (4, 21), with a notch at (12, 16.5). The fill is white so that each Icon can
    /// give it a colour of its own, and the last fill darkens the right half.
    /// </summary>
    private static readonly Sprite Arrow = new(24, 24, canvas =>
    {
        const string Shape = "M12 2.5l8 18.5l-8-4.5l-8 4.5z";
        canvas.Stroke(Shape, Theme.Ink.WithAlpha(0.7f), 2.4f);
        canvas.Fill(Shape, Color.White);
        canvas.Fill("M12 2.5l8 18.5l-8-4.5z", Color.Black.WithAlpha(0.16f));
    });

    public static Widget Build(CarUIControl hud) => Layer(
        "Races",
        Icon(Arrow, 56, Theme.Accent).At(Anchor.Top, 0, 84).Set(Centre).Hidden().Into(out hud.DirectionalArrow),
        Display(hud),
        Layer("Countdown", Figure("3", 170).OverWorld().Tinted(Theme.Accent).At(Anchor.Center, 0, 70).Into(out hud.CountdownText))
            .ObjectInto(out hud.Countdown),
        Lobby(hud),
        EventFinish(hud),
        RouteFinish(hud));

    // An arrow turns about its middle.
    private static void Centre(Picture arrow)
    {
        // Shifts the position by as much as the pivot is about to move, so the arrow stays where
        // At put it. For a height of 56, a pivot half a height from the middle means a shift of
        // 28. This must come before the pivot is set, or the difference would be zero and the
        // arrow would jump; it also needs the size and place to be set already.
        arrow.Widget.Position += (Anchor.Center - arrow.Widget.Pivot) * arrow.Widget.Size;
        arrow.Widget.Pivot = Anchor.Center;
    }

    /// <summary>Its chips are opaque, because the start arch's sign hangs right behind them.</summary>
    private static Widget Display(CarUIControl hud) => Layer(
        "Race display",
        Layer(
            "In race",
            Chip(Icon(Icons.Timer, 26, Theme.Accent), Figure("0:00:0", 36).Wide(104).Into(out hud.RaceTimeText)).Tall(50)
                .Tinted(Theme.Ink).At(Anchor.Top, 0, 16),
            Icon(Arrow, 56, Theme.Good).At(Anchor.Top, 0, 84).Set(Centre).Into(out hud.CheckpointArrow),
            Chip(Column(hud.LapText = Heading("Lap 1/1").Font(20).Centered(), hud.RaceNoteText = Text("").Font(13).Centered())
                    .Spaced(-3).Aligned(Align.Center).Growing().And(new ShownWhenWritten(hud.RaceNoteText)))
                .Tinted(Theme.Ink).Sized(168, 50).At(Anchor.Top, -176, 16),
            Icon(Arrow, 56, Theme.Good).Turned(90).At(Anchor.Left, Theme.Margin).Set(Centre).Hidden()
                .ObjectInto(out hud.LeftSideArrow),
            Icon(Arrow, 56, Theme.Good).Turned(-90).At(Anchor.Right, Theme.Margin).Set(Centre).Hidden()
                .ObjectInto(out hud.RightSideArrow))
            .ObjectInto(out hud.InRaceUI),
        Button("Give up", hud.CancelRace, ButtonKind.Glass).WithKey("CancelRace").At(Anchor.Top, 178, 16)
            .Set(button => button.Require<Panel>().Color = Theme.Ink).ObjectInto(out hud.RaceCancelButton));

    private static Panel Lobby(CarUIControl hud)
    {
        hud.AwardTimes = [.. Awards.Select(_ => Figure("", 20).RightAligned().Wide(84))];
        hud.AwardAmounts = [.. Awards.Select(_ => Figure("", 20).RightAligned().Tinted(Theme.Gold).Wide(76))];
        // An array, so that the label kept below as the lowest medal's, Copper at index 1, is the
        // same object that its row shows.
        Label[] names = [.. Awards.Select(award => Caption(award.Name).Growing())];
        hud.LowestMedalText = names[1];
        // Lazy: the rows are made when Well reads them, from labels that already exist. Reading
        // the sequence twice would put the same labels into two sets of rows.
        IEnumerable<Layout> rows = Awards.Select((award, row) =>
            Row(Icon(award.Emblem, 24, Color.White), names[row], hud.AwardTimes[row], hud.AwardAmounts[row])
                .Spaced(8));
        return Window(
                hud.EventTitle = Title("Event").Font(34),
                370,
                Stat("Record", hud.RecordTime = Figure("")),
                Well(rows).Spaced(Theme.Tight),
                Actions(Primary("Start", hud.StartRace, Icons.Flag).WithKey(KeyBindings.Confirm)))
            .Named("Event").At(Anchor.Left, Theme.Margin, 10).ObjectInto(out hud.EventLobby);
    }

    private static Panel EventFinish(CarUIControl hud) => Results(
            hud,
            "Event finished",
            out hud.FinishTime,
            out hud.AwardLevel,
            Well(
                Stat("Record", hud.RecordTimeFinished = Figure("", 20)),
                Stat("Record holder", hud.RecordKeeperText = Text("")),
                Stat("Trail", hud.TrailIDText = Text(""))),
            Winnings(out hud.MoneyWon, out hud.GoldWon, out hud.XPWon))
        .With(
            Badge("Trailblazer", Theme.Accent).At(Anchor.TopRight, Theme.Wide, 28).Hidden().ObjectInto(out hud.TrailblazerLabel))
        .ObjectInto(out hud.FinishInfo);

    private static Panel RouteFinish(CarUIControl hud) => Results(
            hud,
            "Route finished",
            out hud.playerRouteTime,
            out hud.playerRouteAwardLevel,
            Well(Stat("Record", hud.playerRouteRecord = Figure("", 20)),
                Stat("Record holder", hud.playerRouteRecordKeeper = Text(""))),
            Winnings(out hud.playerRouteMoney, out hud.playerRouteGolds, out hud.playerRouteXP))
        .Set(window => hud.playerRouteFinishWindow = window.Object);

    /// <summary>
    /// The caller's out parameters receive the time and award labels, both empty until someone
    /// writes them. The records panel and the winnings come ready made, as they differ between
    /// events and routes.
    /// </summary>
    private static Panel Results(CarUIControl hud, string title, out Label time, out Label award, Panel records, Layout winnings)
    {
        Button onward = Primary("Continue", hud.Continue).WithKey(KeyBindings.Dismiss);
        // The time grows to take the spare width, which pushes the award to the right end.
        Layout result = Row(time = Figure("", 46).Growing(), award = Heading("").Font(24).Tinted(Theme.Accent));

        // Where the lobby was, which leaves the middle to a message.
        Panel window = Window(title, 384, result, records.Spaced(Theme.Tight), winnings, Actions(onward))
            .At(Anchor.Left, Theme.Margin, 10).Hidden();
        // Closes the window on top of calling hud.Continue, whichever of the two results windows
        // it is.
        onward.Clicked += () => window.Object.Active = false;
        return window;
    }

    private static Layout Winnings(out Label money, out Label gold, out Label xp) =>
        Actions(Currency(Emblems.Cash, out money), Currency(Emblems.Gold, out gold), Currency(Emblems.Xp, out xp));

    /// <summary>Lets a line with nothing to say give its room to the one above it.</summary>
    private sealed class ShownWhenWritten(Label line) : Component
    {
        /// <summary>
        /// The component sits on the column around the line and not on the line itself, so it can
        /// still bring the line back when text arrives. It checks each late frame, so writers only
        /// need to set or empty the text.
        /// </summary>
        protected override void OnLateFrame() => line.Object.Active = line.Text.Length > 0;
    }
}
