using Tamberlyn.Game.Services;
using Tamberlyn.Game.Services.Backend;
using Tamberlyn.Game.Shell;
using Tamberlyn.Protocol.Backend;

namespace Tamberlyn.Game.Online;

/// <summary>
/// Logs the profile in to the back-end, making its account on first use, and names the account after the player.
/// </summary>
public sealed class BackendLogin : Component
{
    /// <summary>Four characters that name the game at the back-end.</summary>
    public string titleId = "TMBL";

    public static BackendLogin? Instance { get => field.OrNull(); private set; }

    public void Login()
    {
        BackendClient.TitleId = titleId;
        if (!BackendClient.IsLoggedIn)
        {
            BackendClient.Login(ProfileKeys.DeviceId, createAccount: true, OnLoginSuccess, OnLoginFailure);
        }
    }

    public void UpdateDisplayName() =>
        BackendClient.SetDisplayName(GameState.playerName, null, error => Log.Warning(error.Report));

    protected override void OnCreate()
    {
        Instance ??= this;
        Object.KeepAcrossScenes();
    }

    private void OnLoginSuccess(LoginResult result)
    {
        Log.Info("Logged in to the back-end");
        UpdateDisplayName();
    }

    private void OnLoginFailure(BackendError error)
    {
        Log.Warning("Login Error:");
        Log.Warning(error.Report);
    }
}
