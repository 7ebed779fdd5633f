namespace Tamberlyn.Game.Shell.Extras;

/// <summary>Moves its object to a point at a steady pace.</summary>
public sealed class MoveObject : Component
{
    public Vector3 targetPosition;

    /// <summary>Metres a second.</summary>
    public float speed = 1f;

    protected override void OnFrame() =>
        Transform.Position = Vector3.MoveToward(Transform.Position, targetPosition, speed * Time.Delta);
}
