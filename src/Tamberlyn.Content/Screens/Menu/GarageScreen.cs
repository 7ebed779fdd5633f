/*
 * Builds one garage layer for each vehicle family, each run by a VehicleSelection of its own, and
 * hands the layers to the menu. Build fills the selection from the family's catalogue, then the
 * helpers make the widgets and write them into its fields, chiefly through out parameters. From
 * then on the selection's Changed event refreshes the turntable, the name, the count and the
 * Workshop button. Showing a garage makes its selection the one that the showroom's camera holds.
 */
using Tamberlyn.Content.Screens.Ads;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Content.Screens.Missions;
using Tamberlyn.Content.Shell;
using Tamberlyn.Game.Ads.Rewards;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Garages;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Shell.Stores;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Menu;

/// <summary>The garages, one for each vehicle type, laid out around the showroom's turntable.</summary>
internal static class GarageScreen
{
    public static Widget BuildAll(MenuParts parts, Showroom showroom)
    {
        // Enum.GetValues sorts by numeric value, so an index into vehicleSelections is a place in
        // that order. It equals the family's own number only while the values run from 0 without
        // gaps.
        Widget[] garages = [.. Enum.GetValues<VehicleFamily>().Select(family => Build(parts, showroom, family))];
        parts.Menu.vehicleSelections = [.. garages.Select(garage => garage.Object)];
        return Layer("Garages", garages).Hidden().ObjectInto(out parts.Menu.VehicleSelection);
    }

    private static Widget Build(MenuParts parts, Showroom showroom, VehicleFamily family)
    {
        VehicleEntry[] vehicles = VehicleCatalogue.Of(family);
        // The four figure arrays run parallel to vehicles: index i means the same vehicle in each,
        // so they must be built from the same array in the same order.
        var garage = new VehicleSelection
        {
            vehicles = vehicles,
            prices = [.. vehicles.Select(vehicle => vehicle.Price)],
            race = [.. vehicles.Select(vehicle => vehicle.Speed)],
            brake = [.. vehicles.Select(vehicle => vehicle.Brakes)],
            handling = [.. vehicles.Select(vehicle => vehicle.Handling)],
            pos = showroom.Stand,
            mainPanel = parts.Menu.trucktypeSelector,
            ModeSelectionPanel = parts.Menu.modePanel,
        };
        garage.Changed += showroom.TurnToFront;
        Widget body = Holder(
            "Showroom",
            IconButton("Previous", Icons.Left, garage.Previous, ButtonKind.Glass, 68).OnKey(KeyBindings.Previous)
                .At(Anchor.Left, 0, 50).ObjectInto(out garage.prevButton),
            IconButton("Next", Icons.Right, garage.Next, ButtonKind.Glass, 68).OnKey(KeyBindings.Next)
                .At(Anchor.Right, 0, 50).ObjectInto(out garage.nextButton),
            Facts(garage).At(Anchor.BottomLeft),
            Choices(garage).At(Anchor.BottomRight));
        // TypeScreen.Names is read at the family's numeric value and needs an entry there. The
        // garages share one camera, so characterSelection is set at each showing and not once
        // here.
        return Layer(
                "Garage",
                Plate(Theme.Ink.WithAlpha(0.6f), 0).Set(shade => shade.BottomColor = Theme.Ink.WithAlpha(0f))
                    .Spanning(Anchor.TopLeft, Anchor.TopRight).Tall(130),
                Page(TypeScreen.Names[(int)family], garage.Back, body, parts.Purse(out garage.coinsText)),
                ShortOfCoins(garage).ObjectInto(out garage.notEnoughCashPanel))
            .And(garage).WhenShown(() => showroom.Camera.characterSelection = garage).Hidden();
    }

    private static Panel Facts(VehicleSelection garage)
    {
        Label name = Title("").Font(36), number = Caption("");
        // currentVehicle counts from 0, so the first of five vehicles reads "1 / 5". Both labels
        // stay empty until Changed is first raised.
        garage.Changed += () =>
            (name.Text, number.Text) = (garage.Shown.Name, $"{garage.currentVehicle + 1} / {garage.vehicles.Length}");
        return Glass(
                Row(name.Growing(), number),
                Measure("Speed", out garage.raceFillBar),
                Measure("Brakes", out garage.brakeFillBar),
                Measure("Handling", out garage.handlingFillBar))
            .Padded(new Insets(20, 8, 20, 16)).Spaced(5).Wide(360);
    }

    /// <summary>
    /// Hands out the filled part of the bar, not the row, so that the selection can set its
    /// FillAmount directly. The fixed caption width lines up the three bars.
    /// </summary>
    private static Layout Measure(string name, out Graphic bar)
    {
        Layout row = Row(Caption(name).Tinted(Theme.Cream).Wide(84), Bar(out Panel fill).Growing());
        (bar, fill.FillAmount) = (fill, 0f);
        return row;
    }

    private static Layout Choices(VehicleSelection garage)
    {
        Button workshop = Button("Workshop", SoundManager.Click, icon: Icons.Wrench).Also(() =>
        {
            // The shown vehicle is stored before the load is asked for, so the choice is in place
            // when the workshop scene starts.
            DatabaseManager.instance.SetCurrentVehicle(garage.currentVehicle);
            Stage.Load(SceneNames.Workshop);
        });
        // Workshop is visible exactly when Select is. The lambda reads selectButton only when the
        // event is raised, and the field is filled further down, so Changed must not be raised
        // before the buttons are built.
        garage.Changed += () => workshop.Object.Active = garage.selectButton.Active;
        return Column(
                Chip(Icon(Icons.Lock, 22), Spacer(), Icon(Emblems.Coin, 28, Color.White), garage.priceText = Figure("", 30))
                    .Tall(46).ObjectInto(out garage.priceHolder),
                AdButton.For("Unlock for an ad", RewardId.Vehicle).ObjectInto(out garage.RewardButton),
                Primary("Buy", garage.BuyVehicle, Icons.Cart).Tall(60).ObjectInto(out garage.buyButton),
                workshop,
                Primary("Select", garage.Continue).Tall(60).WithKey(KeyBindings.Confirm).ObjectInto(out garage.selectButton))
            .Spaced(10).Wide(270);
    }

    /// <summary>
    /// Uses RewardId.OfferedVehicle, where the ad button in Choices uses RewardId.Vehicle, so the
    /// reward tells which of the two was pressed.
    /// </summary>
    private static Panel ShortOfCoins(VehicleSelection garage) => MenuParts.Offer(
        "Not enough coins",
        Icons.Cart,
        Paragraph("Win levels and claim your daily reward to earn more, or have this vehicle for a short ad."),
        Button("Not now", garage.CloseNotEnoughCashPanel),
        AdButton.For("Watch an ad", RewardId.OfferedVehicle));
}
