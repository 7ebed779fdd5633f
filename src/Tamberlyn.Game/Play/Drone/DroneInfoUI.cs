/*
 * Populate ties the tag to a drone, whose Transform the NameTag base gets through Tracked; the tag
 * removes itself once that drone is gone.
 */
using Tamberlyn.Game.Play.Hud;

namespace Tamberlyn.Game.Play.Drone;

/// <summary>The name over another player's drone.</summary>
public sealed class DroneInfoUI : NameTag
{
    public Label PlayerName = null!;
    public Graphic badge = null!;
    public WidgetGroup myCanvasGroup = null!;
    public Color badgeColorNormal;

    public DroneController? myDrone { get => field.OrNull(); private set; }

    protected override Transform? Tracked => myDrone?.Transform;

    protected override float Lift => 0.5f;

    protected override float ScalePower => 2;

    public void Populate(string name, DroneController drone) =>
        (PlayerName.Text, myDrone, alpha, badge.Color) = (name, drone, 1, badgeColorNormal);

    protected override void OnFrame()
    {
        // Also true before Populate, which must therefore run ahead of the first frame.
        if (myDrone is null)
        {
            Object.Destroy();
        }

        // Hides by opacity, so OnFrame keeps running and the name returns with the drone.
        myCanvasGroup.Opacity = myDrone is { Object.ActiveInScene: true } ? alpha : 0;
    }
}
