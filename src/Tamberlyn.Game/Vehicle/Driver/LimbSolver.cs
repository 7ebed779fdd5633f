namespace Tamberlyn.Game.Vehicle.Driver;

/// <summary>Holds limbs that have no body, such as the arms of the first-person view, on their targets.</summary>
public sealed class LimbSolver : Component
{
    public (Transform Root, Limb Limb)[] Limbs = [];

    protected override void OnLateFrame()
    {
        foreach ((Transform root, Limb limb) in Limbs)
        {
            limb.Reach(root.Position, Transform.Rotation);
        }
    }
}
