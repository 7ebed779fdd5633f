/*
 * Fills its Frames with one picture for each vehicle family, photographing those that the run does
 * not have yet. Once enabled, it goes through the families in turn: it puts a VehiclePortrait on
 * the stage, waits for the sprite to arrive in Taken, and gives it to the frame whose index is the
 * family's number. Taken is static, so later instances reuse the pictures until a runtime reset
 * clears them.
 */
using Tamberlyn.Content.Screens.Missions;
using Tamberlyn.Game.Config;

namespace Tamberlyn.Content.Shell;

/// <summary>Photographs the first vehicle of each family, one after another, unless that was done earlier in the run.</summary>
internal sealed class FamilyPhotos : Component
{
    public static readonly Vector2 Size = new(380, 200);

    private const float SecondsEach = 0.4f;

    private static readonly Dictionary<VehicleFamily, Sprite> Taken = [];

    static FamilyPhotos() => Runtime.OnReset(Taken.Clear);

    /// <summary>Where to show them, by family.</summary>
    public Picture[] Frames { get; init; } = [];

    protected override void OnEnable() => StartRoutine(TakeAll());

    private IEnumerable<Wait> TakeAll()
    {
        foreach (VehicleFamily family in Enum.GetValues<VehicleFamily>())
        {
            if (!Taken.ContainsKey(family) && Display.Photographer is not null)
            {
                yield return Wait.Seconds(SecondsEach / 2f);
                Stage.Current.Add(
                    new VehiclePortrait(VehicleCatalogue.Get((int)family, 0), Size, photo => Taken[family] = photo));
                // Holds the loop until the callback has stored the photo, so one portrait at a
                // time is on the stage.
                yield return Wait.Until(() => Taken.ContainsKey(family));
            }

            // A family with no frame is passed over, and without a photographer the frame's sprite
            // becomes null.
            Frames.ElementAtOrDefault((int)family)?.Sprite = Taken.GetValueOrDefault(family);
        }
    }
}
