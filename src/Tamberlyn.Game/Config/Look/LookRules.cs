namespace Tamberlyn.Game.Config.Look;

/// <summary>Two tests that the parts of a vehicle's look share.</summary>
internal static class LookRules
{
    public static bool IsUnset(this Color color) => color.Rgba.LengthSquared() < 1e-10f;

    /// <summary>Active together with all its ancestors, which also holds for a vehicle that is not yet in a scene.</summary>
    public static bool IsShown(this Transform node) => node.Object.Active && (node.Parent?.IsShown() ?? true);
}
