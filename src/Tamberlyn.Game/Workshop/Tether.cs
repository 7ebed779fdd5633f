using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Workshop;

/// <summary>Keeps a vehicle on its spot while its springs stay free to work.</summary>
public static class Tether
{
    /// <param name="slack">Metres that it may roll to and fro.</param>
    /// <param name="pitch">Degrees that its nose may rise and dip.</param>
    public static void Tie(SceneObject vehicle, float slack, float pitch) => vehicle.Add(new Joint
    {
        XMotion = JointMotion.Locked,
        YMotion = JointMotion.Free,
        ZMotion = slack > 0 ? JointMotion.Limited : JointMotion.Locked,
        LinearLimit = slack,
        AngularXMotion = JointMotion.Limited,
        LowAngularXLimit = -pitch,
        HighAngularXLimit = pitch,
        AngularYMotion = JointMotion.Locked,
        AngularZMotion = vehicle.Get<MotorcycleAssistant>() is null ? JointMotion.Free : JointMotion.Locked,
    });
}
