/*
 * Frames the workshop and lets one page at a time fill its sheet. Build lays out the rail, the
 * sheet and the open view; OnStart then opens the chosen vehicle in the bay, makes a tab for each
 * page on offer and opens the first. A tab leads to Open, which leaves the old page, saves the
 * bay, enters the new page and calls Refresh. Refresh asks the open page for its rows and footer
 * buttons, so a page shows a change by having it called again.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Content.Screens.Workshop.Pages;
using Tamberlyn.Content.Workshop;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Game.Workshop;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Workshop;

/// <summary>The workshop's frame: a rail of tabs, and one sheet that the open <see cref="WorkshopPage"/> fills.</summary>
internal sealed class WorkshopScreen : Component
{
    private const float SheetWidth = 384;

    /// <summary>
    /// Holds only the pages that were on offer in OnStart.
    /// </summary>
    private readonly Dictionary<WorkshopPage, Button> tabs = [];
    private readonly Layout rail = Column().Spaced(4).Wide(84);
    private readonly Layout rows = Column().Spaced(10);
    private readonly Layout footer = Row().Spaced(8).Padded((4, 0));
    private readonly Label title = Title("").Font(30), vehicleName = Heading("");
    private readonly ScrollView list;
    private readonly WorkshopPage[] pages;
    /// <summary>
    /// Set by Build, which has to run before the first Refresh.
    /// </summary>
    private Label purse = null!;
    /// <summary>
    /// Null until OnStart opens the first page; Refresh relies on its being set.
    /// </summary>
    private WorkshopPage? open;

    public WorkshopScreen(WorkshopBay bay, WorkshopCamera camera, DynoRoom dyno, TestRoom testRoom)
    {
        (Bay, Camera, list) = (bay, camera, Scroll(rows));
        // The pages are handed this screen while its constructor still runs, so Bay, Camera and
        // list are set before them. The order here is the order of the tabs on the rail.
        pages =
        [
            new PartsPage(this), new PaintPage(this), new WrapsPage(this), new WheelsPage(this), new RigPage(this, Side.Front),
            new RigPage(this, Side.Rear), new SetupPage(this), new UpgradesPage(this), new TuningPage(this),
            new DynoPage(this, dyno), new TestRoomPage(this, testRoom),
        ];
    }

    public WorkshopBay Bay { get; }

    public WorkshopCamera Camera { get; }

    /// <summary>
    /// Asked of GameState at each use, with no copy kept here, so the purse and the prices follow a
    /// purchase at the next Refresh.
    /// </summary>
    public static long Money => GameState.LoadStatsData().Money;

    public Canvas Build()
    {
        PointerArea world = Make("Orbit", new PointerArea { AnyButton = true }).Stretched();
        world.Dragged += pointer => Camera.Orbit(pointer.Delta);
        Panel sheet = Sheet(Column(title, Tread()).Spaced(0), list.Growing(), footer)
            .Wide(SheetWidth).Padded(new Insets(18, 10, 10, 14)).Spaced(10);
        // This holder grows into the room that the rail and the sheet leave, and the camera
        // receives it as its OpenArea.
        Widget view = Holder(
            "View", Caption("Drag to look around  ·  Scroll to zoom").Tinted(Theme.Cream).OverWorld().At(Anchor.Bottom))
            .Growing().Into(out Camera.OpenArea);
        Panel money = Currency(Emblems.Cash, out purse);
        return Screen(
            "Workshop", world, Page("Workshop", Leave, Row(rail, sheet, view).Spaced(8), Chip(vehicleName), money)).And(this);
    }

    /// <summary>Fills the sheet again, after a change that alters what it shows.</summary>
    public void Refresh()
    {
        Empty(rows).With(open!.Rows());
        Empty(footer).With(open.Footer().Select(button => button.Growing().Tall(44).Padded(0)));
        // A page may give no buttons, or only hidden ones, and then the whole footer goes. The
        // test works because Empty has switched the old buttons off.
        footer.Object.Active = footer.Transform.Children.Any(child => child.Object.Active);
        purse.Text = Numbers.Grouped(Money);
    }

    protected override void OnStart()
    {
        // The bay comes first, since its Entry is read for the name on the next line.
        Bay.Open(VehicleSpawner.Chosen);
        vehicleName.Text = Bay.Entry.Name;
        foreach (WorkshopPage page in pages.Where(page => page.IsOffered))
        {
            rail.With(tabs[page] = Tab(page));
        }

        Open(tabs.Keys.First());
        Runtime.Quitting += Bay.Save;
    }

    /// <summary>
    /// Takes back what OnStart added; both name the same method of the same Bay, so the delegates
    /// match.
    /// </summary>
    protected override void OnDestroy() => Runtime.Quitting -= Bay.Save;

    private static Layout Empty(Layout layout)
    {
        // Walks a copy, so that destroying children cannot disturb the loop.
        foreach (Transform child in layout.Transform.Children.ToArray())
        {
            // Switched off as well as destroyed, so that a child still listed under the layout
            // does not count as active in Refresh.
            child.Object.Active = false;
            child.Object.Destroy();
        }

        return layout;
    }

    private Button Tab(WorkshopPage page) => Faced(
            Pressable(page.Title, () =>
            {
                SoundManager.Click();
                Open(page);
            }),
            ButtonKind.Plain,
            Theme.Radius)
        .Tall(52).And(new Layout { Flow = Flow.Column, Along = Align.Center, Across = Align.Center, Spacing = 1 })
        .With(Icon(page.Icon, 26), Caption(page.Title).Font(11));

    private void Open(WorkshopPage page)
    {
        // Null at the first opening. The old page leaves before the save, so what is saved is the
        // bay as that page left it. Pressing the tab of the open page runs the same steps and
        // enters it afresh.
        open?.Leave();
        Bay.Save();
        Bay.TurnWheels(false);
        (open, title.Text, list.Offset) = (page, page.Title, 0);
        foreach ((WorkshopPage other, Button tab) in tabs)
        {
            (Color face, Color writing) = other == page ? Theme.Colors(ButtonKind.Primary) : (Theme.Surface, Theme.Cream);
            tab.Require<Panel>().Color = face;
            tab.GetInChildren<Picture>(includeHidden: true)!.Color = tab.Caption().Color = writing;
        }

        // The page enters before Refresh asks for its rows, so they can rest on what Enter sets
        // up.
        page.Enter();
        Refresh();
    }

    private void Leave()
    {
        SoundManager.Back();
        Bay.Save();
        // MenuArrival reads this name in the menu and reopens the garage at the chosen vehicle.
        MenuReturn.Go(screen: MenuReturn.Garage);
    }
}
