/*
 * Builds the reward vehicle panel, with four car pictures stacked in one holder and all hidden at
 * first. Each picture is a dark copy under a lit one, and the mission gets the lit one to fill as
 * progress grows. The mission also receives the car objects, the percentage label, the ad button
 * and the choose button, and so controls what is visible. Showing the choose button changes the
 * note beneath the pictures.
 */
using Tamberlyn.Content.Screens.Ads;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Ads.Placements;
using Tamberlyn.Game.Ads.Rewards;
using Tamberlyn.Game.Play.Missions;
using Tamberlyn.Game.Play.Missions.Dressing;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Missions;

/// <summary>The next reward car, whose picture comes out of the dark with each win.</summary>
internal static class RewardCarPanel
{
    /// <summary>
    /// Sets both the size asked of the portraits and, with a margin on either side, the width of
    /// the dialog.
    /// </summary>
    private const float PictureWidth = 560;
    private const float PictureHeight = 260;

    public static Panel Build(M_GameManager mission)
    {
        // The ladder needs at least four entries. Its order is kept in Car1 to Car4 and in
        // rewardCars, so one index means the same car in each.
        Widget[] cars =
        [
            Car(RewardCar.Ladder[0], out mission.Car1), Car(RewardCar.Ladder[1], out mission.Car2),
            Car(RewardCar.Ladder[2], out mission.Car3), Car(RewardCar.Ladder[3], out mission.Car4),
        ];
        mission.rewardCars = [.. cars.Select(car => car.Object)];
        Label note = Text("Win levels to make it yours.").Tinted(Theme.Muted);
        // Showing this button is what marks the car as won, so the note is rewritten then; nothing
        // in this panel sets it back.
        Button choose = Button("Drive it next", mission.SelectVehiclebtn, ButtonKind.Good, Icons.Truck).Hidden()
            .WhenShown(() => note.Text = "It is yours, and waits in the garage.");
        return Dialog(
            "Reward vehicle",
            PictureWidth + 2 * Theme.Wide,
            Holder("Cars", cars).Tall(PictureHeight),
            Row(note.Growing(), Figure("0%", 40).Tinted(Theme.Accent).Into(out mission.CompleteText)),
            Actions(
                AdButton.For("Add 30%", RewardId.RewardCarStep).ObjectInto(out mission.WatchAd),
                choose.ObjectInto(out mission.SelectVehicle),
                Primary("Continue", mission.RewardNobtn).Also(mission.AD).WithKey(KeyBindings.Confirm)))
            .And(new BigBanner()).ObjectInto(out mission.rewardedPanel);
    }

    /// <summary>
    /// Returns the hidden layer and, through fill, the lit picture whose FillAmount uncovers the
    /// car: 0.3 would light 30% of it.
    /// </summary>
    private static Widget Car(RewardCar car, out Graphic fill)
    {
        Picture dark = Image(null, PictureFit.Cover).Tinted(Theme.Raised.Shade(0.8f)).Stretched();
        // Starts at 0, so only the dark copy shows until the mission raises the fill.
        Picture lit = Image(null, PictureFit.Cover).Stretched().Set(picture => picture.FillAmount = 0);
        // A lambda cannot capture an out parameter, so the portrait callback below uses the local
        // lit instead.
        fill = lit;
        // The portrait's photo goes to both copies, which keeps them aligned as the lit one fills.
        // The Flourish starts disabled.
        return Layer(car.Entry.Name, dark, lit, Title(car.Entry.Name).OverWorld().At(Anchor.TopLeft, 16, 6)).Hidden()
            .And(new Flourish { Enabled = false, Swell = 0.015f, Rock = 0.8f })
            .And(new VehiclePortrait(
                car.Entry, new Vector2(PictureWidth, PictureHeight), photo => dark.Sprite = lit.Sprite = photo));
    }
}
