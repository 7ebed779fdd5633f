/*
 * Ties a name tag to another player's networked view, which the tag tracks until that view is gone
 * and it destroys itself. Populate must supply the view before the first frame, or the tag is
 * removed at once.
 */
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Services.Rooms;

namespace Tamberlyn.Game.Online.Vehicles;

/// <summary>The name over another player's vehicle, with a badge while that player flies the drone.</summary>
public sealed class PlayerInfoUI : NameTag
{
    public SceneObject droneBadge = null!;
    public Label PlayerName = null!;
    public WidgetGroup myCanvasGroup = null!;

    public NetView? myView { get => field.OrNull(); private set; }

    public bool inDrone { get; private set; }

    protected override Transform? Tracked => myView?.Transform;

    protected override float Lift => 1.3f;

    public void Populate(string name, NetView view) => (PlayerName.Text, myView, alpha) = (name, view, 1);

    public void ToggleDroneBadge(bool drone) => droneBadge.Active = inDrone = drone;

    protected override void OnFrame()
    {
        if (myView is null)
        {
            Object.Destroy();
        }

        // Populate starts alpha at 1; copying it in each frame makes later changes to it visible.
        myCanvasGroup.Opacity = alpha;
    }
}
