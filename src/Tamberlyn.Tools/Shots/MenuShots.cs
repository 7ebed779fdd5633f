/*
 * Walks through the menus as a player would, by clicking on buttons and waiting for scenes. The
 * shots from the boot to the drive-out form one long series, in which each click depends on the
 * panel that the shot before left open, so moving or removing one breaks those after it. The
 * notice starts a second, short series from the menu scene. After and Then build the continuing
 * shots, and put the menu prefix before their names.
 */
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Services.AdNetworks;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Shell.Menus;
using Tamberlyn.Tools.Play;

namespace Tamberlyn.Tools.Shots;

/// <summary>Every panel from the launch to the drive-out, in the order in which a new player meets them.</summary>
public sealed class MenuShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("menu-boot", studio =>
        {
            // No ad is to cover a panel, and no server runs here to log in to.
            AdSupply.Unfilled = [AdFormat.Interstitial, AdFormat.Rewarded];
            studio.Load(SceneNames.Boot);
            // The login object is there to be found only once the scene has loaded, and it goes
            // before the three seconds run.
            BackendLogin.Instance!.Object.Destroy();
            studio.Run(3f);
        }),
        Then("privacy", () => Visitor.AwaitScene(SceneNames.Loading)),
        After("loading", "Accept"),
        Then("profile", () => Visitor.AwaitScene(SceneNames.Menu)),
        After("daily", "Face 2", "Sweden", "Continue"),
        After("daily-claimed", "Claim"),
        After("main", "Collect"),
        After("daily-ad-days", "Daily reward", "Next day for an ad"),
        After("settings", "Close", "Settings", "Music down", "Half"),
        After("quit", "Done", "Quit"),
        After("coins", "Stay", "More coins"),
        After("types", "Get 500 coins", "Play", "Unlock"),
        After("type-offer", "Bikes lock"),
        After("garage", "Close", "Trucks"),
        After("garage-locked", "Next"),
        After("garage-short", "Buy"),
        After("garage-bike", "Not now", "Back", "Unlock", "Unlock", "Unlock", "Unlock", "Bikes"),
        After("modes", "Back", "Trucks", "Select"),
        After("mode-purchase", "Price"),
        After("mode-short", "Buy"),
        After("mode-offer", "OK", "Not now", "Woodlands lock"),
        After("levels", "Watch an ad", "Woodlands", "Level 8 lock", "Watch an ad"),
        After("level-offer", "Level 10 lock"),
        After("levels-training", "Close", "Back", "Training"),
        After("level-loading", "Level 1"),
        Then("garage-door", () => Visitor.AwaitScene(SceneNames.DriveOut)),
        Then("garage-opening", () => GameLoop.RunSeconds(0.8f)),
        Then("drive-out", () => GameLoop.RunSeconds(0.4f)),
        Then("drive-out-parked", () => GameLoop.RunSeconds(0.4f)),
        new("menu-notice", studio =>
        {
            // Both values are set before the load, so that they are in place when the menu's first
            // frames run.
            MenuReturn.Message = "The connection to the room was lost.";
            MenuReturn.Screen = MenuReturn.Garage;
            studio.Load(SceneNames.Menu);
            studio.Run(1f);
        }),
        Then("fixed-week", () =>
        {
            // The notice of the shot before is closed first. The panel is then switched on
            // directly, not reached through buttons.
            Visitor.Click("OK");
            MainMenu.Instance!.dailrewardPanel.Active = true;
        }),
    ];

    /// <summary>
    /// The clicks lead from the panel before to the one that is named: After("daily-claimed",
    /// "Claim") clicks Claim and then takes menu-daily-claimed.
    /// </summary>
    private static Shot After(string name, params string[] clicks) => Then(name, () => Visitor.Click(clicks));

    /// <summary>
    /// The 1.2 seconds come on top of whatever the set-up runs: the picture of garage-opening is
    /// taken 0.8 + 1.2 = 2 seconds after that of garage-door.
    /// </summary>
    private static Shot Then(string name, Action setUp) => new("menu-" + name, studio =>
    {
        setUp();
        studio.Run(1.2f);
    })
    { Continues = true };
}
