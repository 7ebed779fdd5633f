namespace Tamberlyn.Engine.Rendering.Viewing;

/// <summary>Marks a picture that hides the whole window. While one is shown, the world behind it is not drawn.</summary>
public sealed class WorldCover : Component
{
    private static readonly List<WorldCover> Shown = [];

    public static bool IsAnyShown => Shown.Count > 0;

    protected internal override void OnEnable() => Shown.Add(this);

    protected internal override void OnDisable() => Shown.Remove(this);
}
