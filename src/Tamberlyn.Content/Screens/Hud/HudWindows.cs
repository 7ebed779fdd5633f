using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Play.Hud;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Hud;

/// <summary>The HUD's questions and messages. None stops the driving, so they sit high and leave the vehicle in view.</summary>
internal static class HudWindows
{
    public static Widget Build(CarUIControl hud) => Layer(
        "Windows",
        Question("Winch request", out hud.WinchRequestText, Hold("DeclineWinchRequest", "Decline"),
            Yes("AcceptWinchRequest", "Accept"))
            .ObjectInto(out hud.WinchRequestWindow),
        Question("Trailer request", out Label trailering, Hold("DeclineTrailering", "Decline"), Yes("AcceptTrailering", "Accept"))
            .Set(_ => trailering.Text = "Another player wants to ride on your trailer.")
            .ObjectInto(out hud.traileringRequestWindow),
        Prompt("Waiting", Paragraph("Waiting for the trailer's owner to answer..."),
                Hold("CancelTrailerLoadWaiting", "Cancel").WithKey(KeyBindings.Decline))
            .ObjectInto(out hud.waitingForLoadOnTrailerResponseWindow),
        Question("Ramming", out hud.RammingPlayerName, Hold("AllowCollisions", "Allow"), Yes("BlockCollisions", "Block"))
            .ObjectInto(out hud.RammingWindow),
        Question("Follow", out hud.followVehicleOnDroneText, Button("No", null), Primary("Follow", hud.StartFollowingVehicle))
            .ObjectInto(out hud.followVehicleOnDroneWindow),
        Question("Repair", out hud.RepairCostText, Button("Not now", null), Primary("Repair it", hud.RepairVehicle, Icons.Wrench))
            .ObjectInto(out hud.RepairWindow),
        Prompt("Message", hud.MessageText = Paragraph(""), Primary("OK", hud.HideMessage).WithKey(KeyBindings.Confirm))
            .ObjectInto(out hud.MessageBox));

    public static Panel Notification(CarUIControl hud) =>
        Chip(hud.NotificationText = Figure("", 30)).Named("Notification").Tall(50).Padded((Theme.Wide, 0)).At(Anchor.Top, 0, 148)
            .And(new FadeWith(hud.NotificationText));

    /// <summary>A hidden window with a text over its buttons.</summary>
    public static Panel Prompt(string title, Label text, params Component[] buttons) =>
        Window(title, 460, text, Actions(buttons)).At(Anchor.Top, 0, 90).Hidden();

    private static HoldButton Yes(string virtualButton, string text) => Hold(virtualButton, text, ButtonKind.Primary);

    /// <summary>A prompt that either answer closes.</summary>
    private static Panel Question(string title, out Label text, Button no, Button yes)
    {
        Panel window = Prompt(title, text = Paragraph(""), no.WithKey(KeyBindings.Decline), yes.WithKey(KeyBindings.Accept));
        no.Clicked += () => window.Object.Active = false;
        yes.Clicked += () => window.Object.Active = false;
        return window;
    }

    /// <summary>Fades the plate behind a label along with it, a little later, so that the text stays readable.</summary>
    private sealed class FadeWith(Label label) : Component
    {
        protected override void OnLateFrame()
        {
            Panel plate = Require<Panel>();
            plate.Opacity = Theme.Glass.A * MathF.Min(1, label.Opacity * 2);
            plate.BorderColor = Theme.Line.WithAlpha(Theme.Line.A * label.Opacity);
        }
    }
}
