namespace Tamberlyn.Engine.Interface;

/// <summary>
/// The start of a game frame: devices first, then the controls that they work, then the buttons that both raise.
/// </summary>
internal static class PlayerInput
{
    public static void BeginFrame(float frameTime)
    {
        InputQueue.Deliver(frameTime);
        Guard(Pointer.Dispatch);
        Guard(InputField.DispatchKeystrokes);
        Guard(Shortcuts.Dispatch);
        VirtualInput.BeginFrame();
    }

    private static void Guard(Action dispatch)
    {
        try
        {
            dispatch();
        }
        catch (Exception fault)
        {
            Log.Error(fault, "A control's handler failed");
        }
    }
}
