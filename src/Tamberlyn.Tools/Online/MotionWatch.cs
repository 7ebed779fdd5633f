using Tamberlyn.Game.Online;

namespace Tamberlyn.Tools.Online;

/// <summary>Measures how evenly the first other player's vehicle moves from frame to frame.</summary>
public sealed class MotionWatch : Component
{
    private readonly List<float> jolts = [];
    private Vector3? place;
    private Vector3 move;

    /// <summary>Metres by which a frame's move differs from the one before, in all but the worst tenth of the frames.</summary>
    public float Jolt => jolts.Count == 0 ? 0 : jolts.Order().ElementAt(jolts.Count * 9 / 10);

    protected override void OnLateFrame()
    {
        if (MultiplayerManager.OtherVehicles is [{ Position: var now }, ..])
        {
            Vector3 next = now - (place ?? now);
            jolts.Add(Vector3.Distance(next, move));
            (place, move) = (now, next);
        }
    }
}
