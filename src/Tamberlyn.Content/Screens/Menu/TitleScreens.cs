/*
 * Draws the start-up canvases: Plain is the scenery with the logo, and Boot and Loading each lay a
 * progress bar over it. The bar is split between the two scenes in proportion to their waits, so
 * the second picks up where the first stops. Loading also builds the privacy notice; its two
 * panels start hidden and are handed to the PrivacyCheker through its fields.
 */
using Tamberlyn.Engine.Web;
using Tamberlyn.Content.Art.Pictures;
using Tamberlyn.Content.Screens.Ads;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Shell.Extras;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Shell.Menus;
using Tamberlyn.Game.Shell.Stores;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Menu;

/// <summary>The title over a landscape at dusk. One bar runs through the waits of both start-up scenes.</summary>
internal static class TitleScreens
{
    /// <summary>
    /// Boot's part of the whole bar. Waits of 2 and 3 seconds would give 2 / 5 = 0.4, so the bar
    /// covers the same distance per second in both scenes.
    /// </summary>
    private const float BootShare = LoadLevel.Seconds / (LoadLevel.Seconds + loadingtonext.Seconds);

    private const string PrivacyNotice =
        "Tamberlyn keeps your progress on this computer. Play statistics, crash reports, your name, your records and the maps "
        + "that you share go only to the game server that you use, which is your own unless you choose another. "
        + "Its ads are the game's own, and nothing goes to a third party.";

    private static readonly Sprite Scenery = Postcard.Dusk.Draw(1280, 720, seed: 11, lateness: 0.5f);

    public static Canvas Plain() => Screen(
        "Title", Image(Scenery, PictureFit.Cover).Stretched(), Image(Logo.Sprite).Sized(672, 312).At(Anchor.Top, 0, 56));

    public static Canvas Boot() => Plain().With(Progress("Warming up the engines", 0f, BootShare, LoadLevel.Seconds));

    /// <summary>
    /// The bar and the notice have the same anchor and offset, so showing both at once would lay
    /// one over the other.
    /// </summary>
    public static Canvas Loading(PrivacyCheker privacy) => Plain().With(
        Progress("Heading for the trailhead", BootShare, 1f, loadingtonext.Seconds)
            .And(new loadingtonext()).And(new loadingOff()).Hidden().ObjectInto(out privacy.LoadingScreen),
        Window(
                "Your privacy",
                760,
                Paragraph(PrivacyNotice),
                Actions(
                    Button("Decline", MainMenu.DeclinePolicy),
                    MenuParts.Link("Privacy policy", Icons.Shield, database => database.privacyPolicyURL,
                        () => Browser.Open(DatabaseManager.instance.privacyPolicyURL)),
                    Primary("Accept", privacy.acceptPrivacy, Icons.Check).WithKey(KeyBindings.Confirm)))
            .At(Anchor.Bottom, 0, 48).Hidden().ObjectInto(out privacy.Privacypanel));

    private static Panel Progress(string doing, float from, float to, float seconds)
    {
        AdCard[] tips = AdCard.ForChosen(AdCard.Tips);
        // Picked anew for each bar, so the two scenes can show different tips. The list must hold
        // at least one tip, or the index throws.
        AdCard tip = tips[Random.Shared.Next(tips.Length)];
        return Glass(
                Heading(doing).Centered(),
                Bar(out Panel fill),
                Text(tip.Text).Font(16).Tinted(Theme.Muted).Centered())
            .Padded((28, 16)).Wide(760).At(Anchor.Bottom, 0, 48).And(new TimedFill(fill, from, to, seconds));
    }
}
