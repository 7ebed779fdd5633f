/*
 * Builds the small windows in which the HUD asks or tells the player something, and the
 * notification chip. Build makes each window hidden and stores its object in a field of the
 * CarUIControl, through which other code can show it. Prompt gives a window whose buttons do not
 * close it by themselves, while Question takes two buttons, gives them the Decline and Accept
 * keys, and makes both close it. The windows share one place at the top, so two shown together
 * would overlap.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Play.Hud;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Hud;

/// <summary>The HUD's questions and messages. None stops the driving, so they sit high and leave the vehicle in view.</summary>
internal static class HudWindows
{
    /// <summary>
    /// Some answers hold a virtual button and others call a method of the hud. In the ramming
    /// question Block is the yes, so Y blocks collisions, while N and Escape allow them. Waiting
    /// and Message are Prompts, so their buttons get no closing handler here.
    /// </summary>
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
        Question("Repair", out hud.RepairCostText, Button("Not now", null), Primary("Repair it", hud.RepairVehicle, Icons.Wrench),
                "Repairs are paid in coins, which missions, daily rewards and ads bring.")
            .ObjectInto(out hud.RepairWindow),
        Prompt("Message", hud.MessageText = Paragraph(""), Primary("OK", hud.HideMessage).WithKey(KeyBindings.Dismiss))
            .ObjectInto(out hud.MessageBox));

    public static Panel Notification(CarUIControl hud)
    {
        Label shown = Figure("", 30);
        // The hud keeps this disabled line, and LateFade copies it to the visible label each late
        // frame. Text set on the visible label itself would be overwritten.
        hud.NotificationText = Text("").Set(line => line.Enabled = false).Stretched();
        var fade = new WidgetGroup { Opacity = 0 };
        return Chip(shown, hud.NotificationText).Named("Notification").Tall(50).Padded((Theme.Wide, 0)).At(Anchor.Top, 0, 148)
            .And(fade).And(new LateFade(hud.NotificationText, shown, fade));
    }

    /// <summary>A hidden window with a text over its buttons.</summary>
    public static Panel Prompt(string title, Label text, params Component[] buttons) =>
        Window(title, 460, text, Actions(buttons)).At(Anchor.Top, 0, 90).Hidden();

    private static HoldButton Yes(string virtualButton, string text) => Hold(virtualButton, text, ButtonKind.Primary);

    /// <summary>A prompt that either answer closes.</summary>
    /// <param name="note">A line of its own under the question.</param>
    private static Panel Question(string title, out Label text, Button no, Button yes, string? note = null)
    {
        Panel window = Window(
                title, 460, text = Paragraph(""), note is null ? null : Note(note),
                Actions(no.WithKey(KeyBindings.Decline), yes.WithKey(KeyBindings.Accept)))
            .At(Anchor.Top, 0, 90).Hidden();
        // No and Not now are made with a null action, so this handler is what their click does.
        no.Clicked += () => window.Object.Active = false;
        yes.Clicked += () => window.Object.Active = false;
        return window;
    }

    /// <summary>Shows the notification solid for most of its second, since an even fade leaves no time to read it.</summary>
    private sealed class LateFade(Label source, Label shown, WidgetGroup plate) : Component
    {
        /// <summary>
        /// The source opacity at which the plate reaches 1: 0.3 / 0.3 gives 1 and 0.15 / 0.3 gives
        /// 0.5, while anything higher gives more than 1, as 0.6 gives 2.
        /// </summary>
        private const float FadingShare = 0.3f;

        protected override void OnLateFrame() => (shown.Text, plate.Opacity) = (source.Text, source.Opacity / FadingShare);
    }
}
