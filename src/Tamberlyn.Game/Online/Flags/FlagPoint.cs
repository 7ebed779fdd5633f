using Tamberlyn.Game.Config;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Game.Online.Flags;

/// <summary>A flag's trigger zone. The player's own vehicle takes it for the player's team by driving in.</summary>
public sealed class FlagPoint : Component
{
    public int FlagPointID;

    /// <summary>The beam, whose colour is the flag's state.</summary>
    public SceneObject CurrentRay = null!;

    public Material CurrentMaterial => field ??= CurrentRay.Require<MeshRenderer>().OwnMaterial;

    public Color CurrentColor => CurrentMaterial.Color;

    public void SwitchColor(Color color) => CurrentMaterial.Color = color;

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Info("Collided!");
        if (other.Transform.Parent?.Object is not { } vehicle
            || vehicle.Get<VehicleDataManager>() is not { Team: var team }
            || vehicle.Get<NetView>() is not { isMine: true, tView: { } view })
        {
            return;
        }

        SwitchColor(CaptureTheFlagManager.ColorOf(team));
        if (team == Team.Blue)
        {
            view.SendFlagCapturedBlue(FlagPointID);
        }
        else if (team == Team.Red)
        {
            view.SendFlagCapturedRed(FlagPointID);
        }
    }
}
