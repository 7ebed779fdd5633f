/*
 * Builds the cover that hides a map while a LevelBuilder makes it, and keeps it in step with that
 * builder. Build creates the component first, because the layout calls store their widgets
 * straight into its fields, then hands the status label and the cover's object to the builder.
 * After that OnLateFrame copies the builder's name, description, progress and failure into the
 * widgets.
 */
using Tamberlyn.Content.Art.Pictures;
using Tamberlyn.Content.Screens;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Maps;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Community;

/// <summary>Covers a community map while it is fetched and built, and stays to say why when it cannot be.</summary>
internal sealed class MapLoadingWindow(LevelBuilder builder) : Component
{
    private const int Order = 50;

    private static readonly Sprite Scenery = Postcard.Alpine.Draw(640, 360, seed: 3);

    /// <summary>
    /// Null until Build fills them. OnLateFrame reads all four unchecked, so a window has to be
    /// made through Build.
    /// </summary>
    private Label title = null!;
    private Label description = null!;
    private Panel bar = null!;
    private Panel fill = null!;

    public static SceneObject Build(LevelBuilder builder)
    {
        var window = new MapLoadingWindow(builder);
        Label status = Paragraph("").Font(20);
        Layout words = Column(
            Caption("Community map").Tinted(Theme.Accent), Title("").Into(out window.title),
            Paragraph("").Into(out window.description));
        Panel foot = Sheet(
            words.Spaced(2).ClippingText(),
            Bar(out window.fill).Into(out window.bar),
            Row(status.Growing(), Button("Cancel", builder.CancelBuildingMap).Wide(180).OnKey(KeyBindings.Back))
                .Spaced(Theme.Wide));
        Panel cover = Modal("Map loading", Backdrop(Scenery), foot.Wide(860).At(Anchor.Bottom, 0, 56));
        (builder.mapBuildStatusText, builder.sceneLoadingWindow) = (status, cover.And(window).Object);
        return Screen("Map loading screen", cover).Set(canvas => canvas.Order = Order).Object;
    }

    protected override void OnLateFrame()
    {
        bool failed = builder.Failure is not null;
        // Failure outranks the map's name, and an empty name falls back to "Loading", so the title
        // is not blank before a name is known.
        title.Text = failed ? "No way through" : builder.mapName is "" ? "Loading" : builder.mapName;
        description.Text = builder.mapDescription;
        description.Object.Active = !failed && builder.mapDescription is not "";
        builder.mapBuildStatusText!.Color = failed ? Theme.Danger : Theme.Muted;
        bar.Object.Active = !failed;
        fill.FillAmount = builder.Progress;
    }
}
