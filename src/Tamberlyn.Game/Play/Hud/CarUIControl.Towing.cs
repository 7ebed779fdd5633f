namespace Tamberlyn.Game.Play.Hud;

public sealed partial class CarUIControl
{
    public SceneObject LeftArrowButton = null!;
    public SceneObject RightArrowButton = null!;
    public SceneObject LandAnchorButton = null!;
    public SceneObject AttachButton = null!;
    public SceneObject SendWinchRequestButton = null!;
    public SceneObject DetachAttachedCarButton = null!;

    /// <summary>Leaves the choice of a winch target; it carries the back key, which would otherwise pause.</summary>
    public SceneObject CancelWinchButton = null!;
    public SceneObject WinchRequestWindow = null!;
    public Label WinchRequestText = null!;

    public SceneObject attachTrailerButton = null!;
    public SceneObject detachTrailerButton = null!;
    public SceneObject loadOnOtherPlayerTrailerButton = null!;
    public SceneObject unloadFromOtherPlayerTrailerButton = null!;
    public SceneObject towInButton = null!;
    public SceneObject traileringRequestWindow = null!;
    public SceneObject waitingForLoadOnTrailerResponseWindow = null!;
    public Button swapVehiclesButton = null!;
    public Label swapButtonText = null!;

    private int shownSwapTimer = -1;

    public void SwitchWinchTargetSelector(bool Show) => ShowAll([LeftArrowButton, RightArrowButton, LandAnchorButton], Show);

    /// <summary>Offers to hook on, or, when the target is another player's vehicle, to ask its driver.</summary>
    public void ToggleAttachButton(bool DynamicTarget, bool Show)
    {
        AttachButton.Active = Show && !DynamicTarget;
        SendWinchRequestButton.Active = Show && DynamicTarget;
    }

    public void SwitchWinchCancelButton(bool Show) => CancelWinchButton.Active = Show;

    public void SwitchDetachButton(bool Show) => DetachAttachedCarButton.Active = Show;

    public void ShowWinchRequestWindow(string text)
    {
        WinchRequestText.Text = text;
        WinchRequestWindow.Active = true;
    }

    public void HideWinchRequestWindow() => WinchRequestWindow.Active = false;

    /// <summary>Has no effect: the tow button is shown with the winch's other controls.</summary>
    public void SwitchWinchTowButton(bool Show)
    {
    }

    /// <summary>Counts the whole seconds down; the button waits for the last fraction too.</summary>
    public void UpdateSwapButtonText(float swapTimer)
    {
        swapVehiclesButton.Interactable = swapTimer <= 0;
        int shown = (int)swapTimer;
        if (shown != shownSwapTimer)
        {
            shownSwapTimer = shown;
            swapButtonText.Text = shown > 0 ? $"Swap vehicles ({shown})" : "Swap vehicles";
        }
    }

    private void SetUpWinchAndTrailer()
    {
        SwitchWinchTargetSelector(false);
        ShowAll([AttachButton, SendWinchRequestButton, DetachAttachedCarButton, WinchRequestWindow], false);
        ShowAll([attachTrailerButton, detachTrailerButton, swapVehiclesButton.Object], false);
        ShowAll([loadOnOtherPlayerTrailerButton, unloadFromOtherPlayerTrailerButton], false);
        ShowAll([traileringRequestWindow, waitingForLoadOnTrailerResponseWindow], false);
    }
}
