using CustomVP;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Workshop;

namespace Tamberlyn.Content.Screens.Workshop.Pages;

/// <summary>A page that takes a copy of the vehicle into another room. The copy is thrown away on leaving.</summary>
internal abstract class RoomPage(WorkshopScreen screen, string title, Sprite icon, SceneObject room, Transform spot)
    : WorkshopPage(screen, title, icon)
{
    protected CarController Copy { get; private set; } = null!;

    public sealed override void Enter()
    {
        (Bay.Object.Active, room.Active) = (false, true);
        Copy = Bay.SpawnCopy(Vector3.Zero).Require<CarController>();
        spot.Position = Vector3.Up * Copy.Require<SuspensionController>().RestHeight();
        Camera.Cut(SetUp());
    }

    public override void Leave()
    {
        Copy.Object.DestroyNow();
        (room.Active, Bay.Object.Active) = (false, true);
    }

    /// <summary>Hands the copy to the room, and says how it is best seen.</summary>
    protected abstract Framing SetUp();
}
