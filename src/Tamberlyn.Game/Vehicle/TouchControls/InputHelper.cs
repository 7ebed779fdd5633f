namespace Tamberlyn.Game.Vehicle.TouchControls;

/// <summary>The fingers on the screen, as a list that the caller may keep.</summary>
public static class InputHelper
{
    public static List<Touch> GetTouches() => [.. Enumerable.Range(0, Touches.Count).Select(Touches.Get)];
}
