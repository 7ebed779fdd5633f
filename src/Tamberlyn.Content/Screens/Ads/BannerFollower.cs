using Tamberlyn.Game.Services.AdNetworks;

namespace Tamberlyn.Content.Screens.Ads;

/// <summary>Shows a banner while its view is visible, and never over a control: it either reserves its room or gives way.</summary>
/// <param name="reservedHeight">Above 0 for the strip along the top.</param>
public sealed class BannerFollower(BannerView view, Widget face, float reservedHeight) : Component
{
    private Scene? scene;

    protected override void OnLateFrame()
    {
        // The strip fetches its next ad with each scene, upon which the ad manager hides it: so it stays out of the maps.
        if (reservedHeight > 0 && face.Object.Active && scene != Stage.Current)
        {
            view.Load();
        }

        scene = Stage.Current;
        face.Object.Active = view.IsVisible && (reservedHeight > 0 || !Pointer.CoversAControl(face));
        if (face.Object.Active)
        {
            view.MarkSeen();
        }

        if (reservedHeight > 0)
        {
            Canvas.ReservedTop = face.Object.Active ? reservedHeight : 0;
        }

        if (view.IsDestroyed)
        {
            Object.Destroy();
        }
    }
}
