/*
 * Builds the vehicle type chooser: two rows of three cards, with a lock and an unlock ad over each
 * card but the first. Clicking a lock shows one shared offer panel that names the next type to
 * open. A type's number is its position in Names, so that array must keep the order of
 * VehicleFamily. The locks and ad buttons go to the menu in arrays, and nothing here decides which
 * are open.
 */
using Tamberlyn.Content.Screens.Ads;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Content.Screens.Missions;
using Tamberlyn.Content.Shell;
using Tamberlyn.Game.Ads.Placements;
using Tamberlyn.Game.Ads.Rewards;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Shell.Menus;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Menu;

/// <summary>The six vehicle types. All but the trucks start locked, and ads open them in order.</summary>
internal static class TypeScreen
{
    /// <summary>By <see cref="VehicleFamily"/>.</summary>
    public static readonly string[] Names = ["Trucks", "Crawlers", "ATVs", "Premium", "Side-by-sides", "Bikes"];

    public static Widget Build(MenuParts parts)
    {
        MainMenu menu = parts.Menu;
        Label next = Paragraph("");
        Button watch = AdButton.For("Watch an ad", RewardId.VehicleType);
        // Written at each showing because OpenedTypes can change: 0 names Crawlers and 3 names
        // Side-by-sides. Above 4 the index would run off the end of Names.
        Panel offer = MenuParts.Offer("Locked type", Icons.Lock, next, watch)
            .WhenShown(() => next.Text =
                $"Vehicle types open one after another, each for a short ad. Next up: {Names[MainMenu.OpenedTypes + 1]}.");
        // Hides the offer on the click itself, whatever comes of the ad.
        watch.Clicked += () => offer.Object.Active = false;

        Picture[] photos = [.. Names.Select(_ => Image(null, PictureFit.Cover))];
        // The spread calls Card for types 0 to 5 in turn, which fixes the order of the menu's lock
        // arrays.
        Button[] cards = [.. photos.Select((photo, type) => Card(menu, type, photo, offer.Object))];
        Layout rows = Column(cards.Chunk(3).Select(row => Row(row).Spaced(16).Aligned(Align.Start).Growing())).Spaced(16);
        return parts.Covering("Choose a type", menu.BackFromModeTruckTypeSelector, rows)
            .With(offer).And(new FamilyPhotos { Frames = photos }).And(new truckenter_event()).And(new offsmalbanner())
            .ObjectInto(out menu.trucktypeSelector);
    }

    private static Button Card(MainMenu menu, int type, Picture photo, SceneObject offer)
    {
        string name = Names[type];
        Button card = CardButton(
            name,
            () =>
            {
                menu.trucktype(type);
                menu.trucktype_event(name);
            },
            Plate(Theme.Well).Growing().With(Icon(Icons.Truck, 72, Theme.Line), photo.Stretched()),
            Row(Title(name).Font(32).Growing(), Caption($"{VehicleCatalogue.Of((VehicleFamily)type).Length} vehicles")).Tall(40));
        if (type > 0)
        {
            Button unlock = AdButton.For("Unlock", RewardId.VehicleType).At(Anchor.Center, 0, -38);
            Button cover = MenuParts.LockCover(name + " lock", () => offer.Active = true)
                .With(MenuParts.Padlock().At(Anchor.Center, 0, 36));
            // Appends in card order: if the array starts empty, Crawlers, type 1, gets entry 0.
            // Building twice on one menu would add every cover twice.
            menu.vehicleTypeLock = [.. menu.vehicleTypeLock, cover.Object];
            menu.vehicleTypeRewardAd = [.. menu.vehicleTypeRewardAd, unlock.Object];
            card.With(cover, unlock);
        }

        return card.Growing();
    }
}
