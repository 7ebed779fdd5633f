namespace Tamberlyn.Game.Shell.DriveOut;

/// <summary>Moves an object from node to node. Every stretch takes the same time, so the spacing sets the speed.</summary>
public sealed class PathFollower : Component
{
    /// <summary>The parent of the nodes.</summary>
    public Transform nodes = null!;

    public SceneObject Player = null!;
    public vehicleLoadforcutscene loder = null!;

    /// <summary>Stretches a second.</summary>
    public float MoveSpeed;

    private Transform[] PathNode = [];
    private Vector3 startPosition;
    private Vector3 CurrentPositionHolder;
    private float Timer;

    public int CurrentNode { get; private set; }

    protected override void OnCreate() => PathNode = [.. nodes.Children];

    protected override void OnStart() => AimAtNode();

    protected override void OnFrame()
    {
        Timer += Time.Delta * MoveSpeed;
        Player.Transform.Position = Vector3.LerpClamped(startPosition, CurrentPositionHolder, Timer);
        if (Timer < 1f)
        {
            return;
        }

        if (CurrentNode < PathNode.Length - 1)
        {
            CurrentNode++;
            AimAtNode();
        }
        else
        {
            // The closing routine hides this object, so it runs on the loader.
            loder.onend();
        }
    }

    private void AimAtNode() =>
        (Timer, startPosition, CurrentPositionHolder) = (0f, Player.Transform.Position, PathNode[CurrentNode].Position);
}
