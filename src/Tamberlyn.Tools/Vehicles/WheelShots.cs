/*
 * Lines up the rims and tires found among the resource paths in a single shot, one row for each
 * kind and one column for each index. A rim and a tire are spawned at the same place to make up a
 * wheel.
 */
using Tamberlyn.Content.Scenes;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Tools.Shots;

namespace Tamberlyn.Tools.Vehicles;

/// <summary>Every rim and tire, a row for each kind. Where a kind has fewer of one than of the other, those repeat.</summary>
public sealed class WheelShots : IShots
{
    private const float Radius = 0.4f;
    private const float Spacing = 0.9f;

    private static readonly string[] Kinds = ["", "ATV", "Bike"];

    public IEnumerable<Shot> Shots => [new("vehicles/wheels", LineUp)];

    private static void LineUp(Studio studio)
    {
        ProvingGround.BuildLandscape().Root.Spawn();
        Vector3 middle = ProvingGround.Pad.Position + Vector3.Up * 1.5f;
        foreach ((int row, string kind) in Kinds.Index())
        {
            // The empty kind looks for "Rims/Rim", which "Rims/ATVRim" does not start with, so the
            // kinds stay apart.
            Template[] rims = Models($"Rims/{kind}Rim"), tires = Models($"Tires/{kind}Tire");
            int count = Math.Max(rims.Length, tires.Length);
            for (int id = 0; id < count; id++)
            {
                // Centres each row: 5 wheels stand at -2 to 2 times the spacing, so from -1.8 to
                // 1.8. Row 0 is the top one.
                Vector3 place = middle + new Vector3(id - (count - 1) / 2f, 1 - row, 0) * Spacing;
                // The remainder repeats the shorter list, so a kind that has any rims needs at
                // least one tire, and the other way round.
                foreach (Template model in new[] { rims[id % rims.Length], tires[id % tires.Length] })
                {
                    model.Spawn(place, Quaternion.Euler(0, -55, 0))
                        .Transform.LocalScale = new(Radius / WheelsControls.ModelRadius);
                }
            }
        }

        studio.Look(middle + new Vector3(0, 2, -18), middle, 15);
    }

    private static Template[] Models(string prefix) =>
        [.. Resources.Paths.Where(path => path.StartsWith(prefix, StringComparison.Ordinal)).Select(Resources.Require<Template>)];
}
