/*
 * Builds the buttons for winching and for trailers, as two layers whose parts are stored in the
 * CarUIControl. A button here calls no method: it holds a named virtual button, and that name also
 * looks up its key unless another is given. The names must therefore match both the code that
 * reads them and the entries in KeyBindings.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Play.Loader;
using static Tamberlyn.Content.Screens.Hud.HudTiles;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Hud;

/// <summary>The buttons of the winch and the trailer. Each holds a virtual button, and is shown by whoever reads that.</summary>
internal static class TowingControls
{
    public static Widget Build(CarUIControl hud) => Layer("Towing", Winch(hud), Trailer(hud));

    /// <summary>
    /// The ToggleButton field gets the whole row, so showing or hiding it covers Pull as well as
    /// Winch. Cancel holds the same virtual button as the Winch tile but answers to the back key.
    /// Attach and the request to attach are both bound to Enter, so only one of them should be
    /// shown at a time.
    /// </summary>
    private static Widget Winch(CarUIControl hud) => Layer(
        "Winch",
        Row(Tile(Holding("TowWinch"), Icons.Anchor, "Pull", "TowWinch"),
            Tile(Holding("ToggleWinch"), Icons.Hook, "Winch", "ToggleWinch"))
            .Spaced(Gap).At(Anchor.TopRight, Theme.Margin, 94 + Side + Theme.Gap).Hidden().ObjectInto(out hud.ToggleButton),
        Arrow("LeftArrow", Icons.Left, "A").At(Anchor.Center, -260).ObjectInto(out hud.LeftArrowButton),
        Arrow("RightArrow", Icons.Right, "D").At(Anchor.Center, 260).ObjectInto(out hud.RightArrowButton),
        Row(
            Hold("ToggleWinch", "Cancel", ButtonKind.Glass, Icons.Close).Named("Cancel winch").Tall(44)
                .WithKey(KeyBindings.Back).Hidden().ObjectInto(out hud.CancelWinchButton),
            Offer("LandAnchor", "Land anchor", Icons.Anchor).ObjectInto(out hud.LandAnchorButton),
            Offer("Attach", "Attach", Icons.Hook, ButtonKind.Primary).ObjectInto(out hud.AttachButton),
            Offer("SendWinchRequest", "Ask to attach", Icons.Hook, ButtonKind.Primary).ObjectInto(out hud.SendWinchRequestButton),
            Offer("Detach", "Detach", Icons.Unlink).ObjectInto(out hud.DetachAttachedCarButton)).At(Anchor.Bottom, 0, 110))
        .ObjectInto(out hud.WinchControls);

    /// <summary>
    /// The letter on the cap is passed in because the first key bound to these actions is an arrow
    /// key, which is what KeyName would give. It does not follow a change in KeyBindings.
    /// </summary>
    private static HoldButton Arrow(string virtualButton, Sprite icon, string key) =>
        HoldIcon(virtualButton, icon, ButtonKind.Glass, 64).OnKey(virtualButton).With(InCorner(KeyCap(key)));

    private static Layout Trailer(CarUIControl hud)
    {
        // Built ahead of the column because the hud also needs its caption, so that the words on
        // the button can change.
        hud.swapVehiclesButton = Broad("SwapVehicles", "Swap vehicles", Icons.Swap);
        hud.swapButtonText = hud.swapVehiclesButton.Caption();
        // Riding on a trailer and leaving it share the key 4, so they are meant for different
        // moments. The column starts two tile rows below 94, under the winch row, which starts one
        // row below.
        return Column(
                Broad("AttachTrailer", "Attach trailer", Icons.Trailer).ObjectInto(out hud.attachTrailerButton),
                Broad("DetachTrailer", "Detach trailer", Icons.Unlink).ObjectInto(out hud.detachTrailerButton),
                hud.swapVehiclesButton,
                Broad("LoadOnOtherTrailer", "Ride on trailer", Icons.Trailer).ObjectInto(out hud.loadOnOtherPlayerTrailerButton),
                Broad("UnloadFromOtherTrailer", "Leave trailer", Icons.Exit)
                    .ObjectInto(out hud.unloadFromOtherPlayerTrailerButton),
                Broad(VehicleLoader.TowInButton, "Tow in and repair", Icons.Wrench).Hidden().ObjectInto(out hud.towInButton))
            .Spaced(Gap).At(Anchor.TopRight, Theme.Margin, 94 + 2 * (Side + Theme.Gap));
    }

    /// <summary>As wide as two tiles and no wider, since the map opens beside them; three fit over the gear lever.</summary>
    private static HoldButton Broad(string virtualButton, string words, Sprite icon) =>
        Tile(Holding(virtualButton), icon, words, virtualButton, Theme.Accent, 2 * Side + Gap).Tall(Side - 4);
}
