/*
 * Lets the player choose a game, map, trail, bet and password, and turns those choices into a
 * RoomRequest for the RoomFinder. Clicks on cards go through Choose, which stores the type and
 * scene, refills the trails and refreshes both the cards and the room list. Typing a password only
 * refreshes the cards and buttons. Request reads the current fields each time, so the Play
 * button's state and its click rest on the same choices. Compose builds all widgets before its
 * first call to Choose, which touches nearly all of them.
 */
using Tamberlyn.Content.Art.Pictures;
using Tamberlyn.Content.Roam;
using Tamberlyn.Content.Screens.Community;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Online.Lobby;
using Tamberlyn.Game.Online.Racing;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Loading;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Online;

/// <summary>The way into an online room: the game, its map, a trail and a bet, a password, and the rooms that are open.</summary>
public sealed partial class OnlineScreen
{
    private const int MaxPasswordLength = 24;

    /// <summary>Left free at the foot of the screen, for the small banner.</summary>
    private const float BannerRoom = 48;

    /// <summary>
    /// The bet dropdown is filled from this array in order, and Request uses the chosen index to
    /// look the amount up again.
    /// </summary>
    private static readonly int[] Bets = [0, 100, 500, 1000, 5000];

    private static readonly Pastime[] Games =
    [
        new(GameType.FreeRoam, "Free roam", "Drive, winch and tow together.", Icons.Mountain),
        new(GameType.CaptureTheFlag, "Capture the flag", "Two teams. Hold all three flags.", Icons.Flag),
        new(GameType.TrailRace, "Trail race", "One against one, for a bet.", Icons.Finish),
    ];

    /// <summary>
    /// Paired with RoamMap.All by position. Zip stops at the shorter of the two, so a map without a
    /// look gets no card.
    /// </summary>
    private static readonly Postcard[] MapLooks = [Postcard.Alpine, Postcard.Desert];

    private readonly RoomFinder finder = new();
    /// <summary>
    /// Each card is kept with a test that reads the current fields, so one pass over the list can
    /// mark the chosen ones after any change.
    /// </summary>
    private readonly List<(Button Card, Func<bool> IsChosen)> cards = [];
    private readonly InputField password = Field("Password", "None: anybody may join", MaxPasswordLength, icon: Icons.Lock);

    private GameType type = GameType.FreeRoam;
    private string scene = RoamMap.All[0].SceneName;
    /// <summary>
    /// Stays empty until a community map is picked, and is kept when another map is chosen. Request
    /// sends it only for the community scene.
    /// </summary>
    private string mapID = "";
    private Button communityCard = null!, play = null!, join = null!;
    private Dropdown trail = null!, bet = null!;
    private Layout raceOptions = null!;

    private OnlineScreen()
    {
    }

    private bool OnCommunityMap => scene == SceneNames.CommunityMap;

    /// <summary>
    /// Worked out anew on each use from the current scene, in the order of Trails.trails.
    /// </summary>
    private Trail[] TrailsHere => [.. Trails.trails.Where(candidate => candidate.MapName == scene)];

    /// <summary>
    /// Trimmed, so a password of spaces alone counts as none.
    /// </summary>
    private string Password => password.Text.Trim();

    public static Component Build(Action back) => new OnlineScreen().Compose(back);

    /// <summary>
    /// Gives "Free race" for 0 and "$500" for 500. It also words the rows of the room list.
    /// </summary>
    private static string Stake(int amount) => amount == 0 ? "Free race" : $"${amount}";

    private Widget Compose(Action back)
    {
        // The cards and options are made first, as the fields they set are needed by the refresh
        // at the end.
        Layout choices = Column(
            Row(Games.Select(GameCard)).Aligned(Align.Start),
            Row([.. RoamMap.All.Zip(MapLooks, MapCard),
                communityCard = MapCard("Community map", SceneNames.CommunityMap, Postcard.Autumn, PickMap)])
                .Aligned(Align.Start).Growing(),
            Options());
        Layout page = Page(
            RoomFinder.ScreenTitle,
            back,
            Row(choices.Growing(), Lists().Wide(350)).Spaced(16).Aligned(Align.Start).Padded(new Insets(0, 0, 0, BannerRoom)),
            Chip(Icon(Icons.Player, 20, Theme.Accent), Text(PlayerNames.Own)),
            Currency(Emblems.Cash, out Label money));
        money.Text = Numbers.Write(GameState.LoadStatsData().Money);
        // The finder becomes a component of the screen itself, which is how PickMap later reaches
        // the screen's widget and object through it.
        Widget screen = Layer("Online screen", page, SearchWindows.Build(finder)).And(finder);
        password.Changed += _ => ShowChoices();
        finder.Changed += ListRooms;
        // Applies the starting choice once, so trails, cards, buttons and rooms are filled before
        // the screen is handed back.
        Choose(type, scene);
        return screen;
    }

    /// <summary>
    /// Only free roam offers the community map. Choosing another game while it is selected moves to
    /// the first roam map; otherwise the scene is kept.
    /// </summary>
    private Button GameCard(Pastime game) => Choice(
        CardButton(
            game.Title,
            () => Choose(game.Type, OnCommunityMap && game.Type != GameType.FreeRoam ? RoamMap.All[0].SceneName : scene),
            Row(Icon(game.Icon, 30, Theme.Accent), Heading(game.Title).Growing()).Spaced(10),
            Paragraph(game.Text).Font(14).Tinted(Theme.Muted)).Spaced(2).Tall(84),
        () => type == game.Type);

    private Button MapCard(RoamMap map, Postcard look) =>
        MapCard(map.Title, map.SceneName, look, () => Choose(type, map.SceneName));

    /// <summary>
    /// The seed is the length of the title, 13 for "Community map", so the cards need no seeds of
    /// their own.
    /// </summary>
    private Button MapCard(string title, string sceneName, Postcard look, Action clicked) => Choice(
        CardButton(
            title,
            clicked,
            Image(look.Draw(420, 240, seed: title.Length), PictureFit.Cover).Growing(),
            Row(Heading(title)).ClippingText()).Spaced(Theme.Tight),
        () => scene == sceneName);

    /// <summary>
    /// The community card opens the map browser instead of choosing at once. The choice is made in
    /// the callback, after a map has been picked.
    /// </summary>
    private void PickMap() => CommunityMapsScreen.Pick(finder.Require<Widget>(), map =>
    {
        (mapID, communityCard.Caption().Text) = (map.mapFileName, map.mapNameText.Text);
        LevelWebHandler server = LevelWebHandler.On(finder.Object);
        // Stops all routines on this handler before the next picture is asked for, so nothing else
        // should be left running on it.
        server.StopRoutines();
        // The picture may arrive after the choice is made. If there is none, the card keeps the
        // picture it has.
        server.DownloadMapImage(mapID, (picture, _) =>
        {
            if (picture is not null)
            {
                communityCard.GetInChildren<Picture>(includeHidden: true)!.Sprite = picture;
            }
        });
        // Comes after mapID is set, because the refresh builds a request to decide whether Play
        // can be pressed.
        Choose(type, SceneNames.CommunityMap);
    });

    /// <summary>
    /// Gives a card its click sound and enters it in the list that ShowChoices marks.
    /// </summary>
    private Button Choice(Button card, Func<bool> isChosen)
    {
        card.Clicked += SoundManager.Click;
        cards.Add((card, isChosen));
        return card.Growing();
    }

    private Panel Options()
    {
        // The trail list starts empty, since it depends on the scene; Choose fills it. The bets
        // are the same everywhere.
        raceOptions = Row(
            Labelled("Trail", trail = Dropdown("Trail", [], null)).Growing(),
            Labelled("Bet: the winner takes both", bet = Dropdown("Bet", Bets.Select(Stake), null)).Growing());
        // Joins by password alone, without the chosen game or map. ShowChoices reveals it once a
        // password is typed.
        join = Button("Join", () => finder.JoinPrivate(Password), icon: Icons.Unlock).Named("Join private").Wide(140);
        play = Primary("Play", () => finder.Play(Request()), Icons.Play).Named("Start").Wide(200);
        return Sheet(raceOptions, Row(Labelled("Password", password).Growing(), join, play).Aligned(Align.Start, Align.End))
            .Padded(16);
    }

    private void Choose(GameType chosenType, string chosenScene)
    {
        (type, scene) = (chosenType, chosenScene);
        // The options must follow TrailsHere in content and order, because Request uses the
        // dropdown's index on that array. The scene is therefore set first.
        trail.Options.Clear();
        trail.Options.AddRange(TrailsHere.Select(here => here.TrailName));
        ShowChoices();
        ListRooms();
    }

    /// <summary>
    /// Brings the widgets into line with the fields without changing any choice, so it can run at
    /// every keystroke.
    /// </summary>
    private void ShowChoices()
    {
        cards.ForEach(choice => ShowChosen(choice.Card, choice.IsChosen()));
        communityCard.Object.Active = type == GameType.FreeRoam;
        raceOptions.Object.Active = type == GameType.TrailRace;
        join.Object.Active = Password.Length > 0;
        // A password takes precedence: with one the button says "Host" even for a trail race, and
        // without one a trail race says "Host race".
        play.Caption().Text = Password.Length > 0 ? "Host" : type == GameType.TrailRace ? "Host race" : "Play";
        play.Interactable = Request().IsPlayable;
    }

    /// <summary>
    /// Parts that do not belong to the chosen game are sent as empty or 0, whatever their hidden
    /// controls still hold.
    /// </summary>
    private RoomRequest Request() => new(type, scene)
    {
        MapID = OnCommunityMap ? mapID : "",
        TrailID = type == GameType.TrailRace ? TrailsHere[trail.Value].id : 0,
        Bet = type == GameType.TrailRace ? Bets[bet.Value] : 0,
        Password = Password,
    };

    private sealed record Pastime(GameType Type, string Title, string Text, Sprite Icon);
}
