/*
 * Scans the relief's grid points in order and moors a buoy at each one that lies in the right band
 * of deep water and far enough from the buoys already placed. It needs the water distances and
 * levels that Relief works out, and the final ground heights for the depth.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Game.Scenery;

namespace Tamberlyn.Content.Landscapes.Building;

/// <summary>Marks deep water off the shores of lakes and the sea with buoys, which rise and fall with the swell.</summary>
internal static class Buoys
{
    // Metres.
    private const float Spacing = 30f;
    private const float LeastDepth = 1.5f;
    private const float NearestShore = 11f;
    private const float FarthestShore = 16f;
    private const float Swell = 0.16f;

    private static readonly Prop Buoy = new(nameof(Buoy), sketch => sketch.Paint(Paints.Red).Lathe(
        Outline.Of((0.3f, -0.6f), (0.7f, -0.2f), (0.7f, 0.35f), (0.34f, 0.5f), (0.26f, 1f), (0.18f, 1.5f), (0, 2.1f)),
        8,
        panel: (ring, _) => ring == 4 ? Paints.White : null));

    public static SceneObject Build(Relief relief)
    {
        var root = new SceneObject("Buoys");
        List<Vector2> moorings = [];
        for (int index = 0; index < relief.Heights.Values.Length; index++)
        {
            // ToShore is negative in water, hence the minus: -12 counts as 12 m out and passes,
            // -10 is too near.
            if (-relief.ToShore[index] is < NearestShore or > FarthestShore
                || relief.WaterLevel[index] - relief.Heights[index] < LeastDepth)
            {
                continue;
            }

            Vector2 point = relief.Heights.PointOf(index);
            // The first point in grid order wins, so the same relief gives the same buoys.
            if (moorings.TrueForAll(other => Vector2.Distance(other, point) > Spacing))
            {
                moorings.Add(point);
                root.AddChild(Buoy.Build()).Add(new Waves { scale = Swell }).Transform.LocalPosition =
                    point.AtHeight(relief.WaterLevel[index]);
            }
        }

        return root;
    }
}
