using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Maps.Routes;
using Tamberlyn.Game.Online.Community;
using Tamberlyn.Game.Play.Collectibles;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Services;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Server;
using Tamberlyn.Tools.Commands;
using Tamberlyn.Tools.Play;
using Tamberlyn.Tools.Roam;
using Tamberlyn.Tools.Shots;

namespace Tamberlyn.Tools.Community;

/// <summary>The map browser, and a map from its route's lobby to its rating.</summary>
public sealed class CommunityShots : IShots
{
    private const float Patience = 200;

    private GameServer? server;

    public IEnumerable<Shot> Shots =>
    [
        new("browser-error", studio =>
        {
            MenuReturn.Screen = "Community maps";
            studio.Load(SceneNames.Menu);
            AwaitPage();
        }),
        Shot.Then("browser-featured", _ =>
        {
            string data = Path.Combine(Runtime.ProfileFolder!, "server");
            server = GameServer.Start(new ServerOptions(ServerOptions.AnyFreePort, data) { StarterMaps = MapLibrary.Maps() });
            ServerLink.Use(server.Address);
            Visitor.Click("Try again");
            AwaitPage();
            Outside.Await(() => Browser.mapElements.Take(6).All(card => card.mapPicImage!.Sprite is not null));
            Browser.mapElements[1].SelectMyMap();
        }),
        Shot.Then("browser-list", _ =>
        {
            LevelEditorTools.AddMapToMyMaps("DustbowlGP");
            LevelEditorTools.AddMapToFavs("GraniteBas");
            Visitor.Click("All maps");
            AwaitPage();
            Visitor.Click("Name");
            AwaitPage();
            Browser.SelectMap("DustbowlGP");
            Browser.GetInChildren<ScrollView>()!.Progress = 0.75f;
        }),
        Shot.Then("browser-lobby", _ =>
        {
            Visitor.Click("Play");
            Outside.Await(() => PlayerVehicle.Car is not null);
            List<Transform> gates = Stage.Find<PlayerRoute>()!.checkpoints;
            Vector3 along = (gates[1].Position - gates[0].Position).WithY(0).Normalized;
            PlayerVehicle.Car!.SetDown(gates[0].Position - along * 6, Quaternion.Aim(along), customMap: true);
            Outside.Await(() => Hud.RecordTime.Text == "Not set");
            Hud.ToggleMap();
            GameLoop.RunSeconds(3);
        }),
        Shot.Then("browser-race", _ =>
        {
            Hud.ToggleMap();
            Stage.Current.Add(new RacePilot());
            Visitor.Click("Start");
            GameLoop.RunSeconds(9);
        }),
        Shot.Then("browser-finish", _ => GameLoop.RunUntil(() => Hud.playerRouteFinishWindow!.Active, Patience)),
        Shot.Then("browser-crate", _ =>
        {
            Visitor.Click("Continue");
            Vector3 crate = Stage.Find<CustomMapCrate>()!.Transform.Position;
            PlayerVehicle.Car!.SetDown(crate + new Vector3(-4, 0, -5), Quaternion.Identity, customMap: true);
            GameLoop.RunSeconds(3);
        }),
        Shot.Then("browser-rating", _ =>
        {
            Visitor.Click("Rate map", "Favourite", "Good map");
            server!.Dispose();
        }),
    ];

    private static CommunityMapsMenu Browser => Stage.Find<CommunityMapsMenu>()!;

    private static CarUIControl Hud => CarUIControl.Instance!;

    private static void AwaitPage() => Outside.Await(() => !Browser.loadingMaps);
}
