using Tamberlyn.Game.Services.AdNetworks;

namespace Tamberlyn.Content.Screens.Ads;

/// <summary>
/// Shows a banner while its view is visible, and never over a control: it either reserves its room or gives way.
/// </summary>
/// <param name="nextFace">Makes the hidden banner with another card, for each time that the view is shown.</param>
/// <param name="reservedHeight">Above 0 for the strip along the top.</param>
public sealed class BannerFollower(BannerView view, Func<Widget> nextFace, float reservedHeight) : Component
{
    private Widget? face;
    private Scene? scene;

    protected override void OnLateFrame()
    {
        // The strip fetches its next ad with each scene, upon which the ad manager hides it: so it stays out of the maps.
        if (reservedHeight > 0 && face is not null && scene != Stage.Current)
        {
            view.Load();
        }

        scene = Stage.Current;
        if (view.IsVisible)
        {
            Show();
        }
        else
        {
            face?.Object.DestroyNow();
            face = null;
        }

        if (reservedHeight > 0)
        {
            Canvas.ReservedTop = face is null ? 0 : reservedHeight;
        }

        if (view.IsDestroyed)
        {
            Object.Destroy();
        }
    }

    private void Show()
    {
        face ??= Object.AddChild(nextFace().Object).Require<Widget>();
        face.Object.Active = reservedHeight > 0 || !Pointer.CoversAControl(face);
        if (face.Object.Active)
        {
            view.MarkSeen();
        }
    }
}
