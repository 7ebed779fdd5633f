/*
 * Turns a drive into the flag's zone into a capture: the beam takes the team's colour at once,
 * then the room is told through the vehicle's VehicleNetView. CaptureTheFlagManager assigns the id
 * that is sent and reads the colour to judge the game.
 */
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Online.Vehicles;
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

    /// <summary>
    /// Sends nothing for a team other than Blue or Red.
    /// </summary>
    internal void Announce(VehicleNetView through, Team holder)
    {
        if (holder == Team.Blue)
        {
            through.SendFlagCapturedBlue(FlagPointID);
        }
        else if (holder == Team.Red)
        {
            through.SendFlagCapturedRed(FlagPointID);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Info("Collided!");
        // The collider sits on a child of the vehicle. Only the player's own vehicle passes, so
        // each client announces its own captures and not those it merely sees.
        if (other.Transform.Parent?.Object is not { } vehicle
            || vehicle.Get<VehicleDataManager>() is not { Team: var team }
            || vehicle.Get<NetView>() is not { isMine: true, tView: { } view })
        {
            return;
        }

        SwitchColor(CaptureTheFlagManager.ColorOf(team));
        Announce(view, team);
    }
}
