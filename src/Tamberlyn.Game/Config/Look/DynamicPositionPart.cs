namespace Tamberlyn.Game.Config.Look;

/// <summary>A part that sits on the last of its mounts that is present.</summary>
public sealed class DynamicPositionPart
{
    public Transform part = null!;
    public Transform[] Positions = [];

    public void UpdatePosition()
    {
        if (Positions.LastOrDefault(mount => mount.IsShown()) is { } mount)
        {
            part.Position = mount.Position;
        }
    }
}
