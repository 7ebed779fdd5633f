/*
 * Shows either the privacy panel or the loading screen, by the flag stored in the database.
 * OnStart picks the side from that flag, and acceptPrivacy swaps the two and stores the answer, so
 * that a later start goes straight to the loading screen.
 */
using Tamberlyn.Game.Ads.Reporting;
using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Game.Shell.Loading;

/// <summary>Keeps the loading screen back until the player has accepted the privacy notice, once for each profile.</summary>
public sealed class PrivacyCheker : Component
{
    private const float StartEventDelay = 1.5f;

    public SceneObject Privacypanel = null!;
    public SceneObject LoadingScreen = null!;

    public void acceptPrivacy()
    {
        Show(accepted: true);
        SoundManager.Click();
        DatabaseManager.instance.SetPrivacyDone();
        events_manager.instance?.privacy_ok_Event();
    }

    protected override void OnStart()
    {
        Show(accepted: DatabaseManager.instance.GetPrivacyDone() != 0);
        CallAfter(StartEventDelay, () => events_manager.instance?.Game_Start_Event());
    }

    /// <summary>
    /// Sets both objects from one value, so that exactly one of them is active after each call.
    /// </summary>
    private void Show(bool accepted) => (Privacypanel.Active, LoadingScreen.Active) = (!accepted, accepted);
}
