/*
 * Scatters props over the map by trying one random spot in each square of a grid, once per kind of
 * cover. A spot must pass the chance that its habitat gives, then the checks for room, height,
 * water and slope. Props with a trunk are collected as terrain trees, the others are added to the
 * caller's scenery list. It reads the relief as it stands, so grading and bare patches must be
 * done before.
 */
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Landscapes.Plans;

namespace Tamberlyn.Content.Landscapes.Building;

/// <summary>Strews a map's cover. Whatever has only a trunk becomes one of the terrain's trees.</summary>
internal sealed class Planter(LandscapePlan plan, Relief relief)
{
    private const float Hectare = 10_000f;

    /// <summary>Metres of open ground between a trail and anything that a vehicle could hit.</summary>
    private const float RunOff = 2.2f;

    private const float VergeWidth = 14f;

    /// <summary>
    /// One sequence serves the whole map, so an added, removed or reordered draw changes everything
    /// planted after it.
    /// </summary>
    private readonly SeededRandom random = new(plan.Seed);
    /// <summary>
    /// A prop's position here is the prototype number stored in its trees, so the order must not
    /// change.
    /// </summary>
    private readonly List<Prop> species = [];
    private readonly List<TreeInstance> trees = [];

    public void Plant(HeightTerrain terrain, List<Placement> scenery)
    {
        foreach (Cover cover in plan.Cover)
        {
            // One try in each square of a grid keeps things from standing inside one another.
            int perSide = (int)(plan.Size * MathF.Sqrt(cover.PerHectare / Hectare));
            // With 25 per hectare on a 410 m map, 410 * 0.05 = 20.5 is cut to 20, which makes 400
            // tries.
            for (int square = 0; square < perSide * perSide; square++)
            {
                // The margin keeps spots in neighbouring squares at least a fifth of a square
                // apart.
                Vector2 within = new(random.Range(0.1f, 0.9f), random.Range(0.1f, 0.9f));
                Plant(cover, (new Vector2(square % perSide, square / perSide) + within) / perSide, scenery);
            }
        }

        terrain.TreePrototypes = [.. species.Select(prop => prop.AsTree())];
        terrain.Trees = trees;
    }

    private void Plant(Cover cover, Vector2 share, List<Placement> scenery)
    {
        Vector2 point = (share - new Vector2(0.5f)) * plan.Size;
        if (!random.Chance(Suitability(cover.Habitat, point)))
        {
            return;
        }

        Prop prop = random.Pick(cover.Props);
        float scale = random.Range(cover.Scale.Least, cover.Scale.Most);
        // A bulky prop of radius 2 at scale 1.5 needs 2.2 + 3 = 5.2 m, one with a trunk 3.2 m, and
        // low growth only 0.6 of its scaled radius.
        float room = prop.IsBulky ? RunOff + prop.Radius * scale : prop.HasTrunk ? RunOff + 1f : prop.Radius * scale * 0.6f;
        float height = relief.Heights.At(point);
        float slope = relief.Heights.SlopeAt(point);
        // Shore cover is exempt from the 3 m distance to water, as its habitat ends 2.5 m from it.
        if (relief.Clearance.At(point) < room || height < cover.Heights.Lowest || height > cover.Heights.Highest
            || (cover.Habitat != Habitat.Shore && relief.ToShore.At(point) < 3f) || slope > (prop.IsBulky ? 1.1f : 0.7f))
        {
            return;
        }

        float yaw = random.Range(0f, 360f);
        if (prop.HasTrunk)
        {
            if (!species.Contains(prop))
            {
                species.Add(prop);
            }

            // Trees take their place as a share of the map and their yaw in radians, unlike a
            // Placement.
            trees.Add(new TreeInstance(
                species.IndexOf(prop), share.AtHeight(0f), scale, scale * random.Range(0.9f, 1.15f), yaw * Maths.DegToRad));
        }
        else
        {
            // Sunk so that the downhill side still meets the ground.
            Vector3 foot = point.AtHeight(height - slope * prop.Radius * scale * 0.35f);
            scenery.Add(new Placement(prop, foot, yaw, scale) { Tint = Color.White.Shade(random.Range(0.86f, 1f)) });
        }
    }

    /// <summary>
    /// Gives a chance from 0 to 1. Verge cover 8 m from a trail gets (14 - 8) / (14 - 2) = 0.5.
    /// </summary>
    private float Suitability(Habitat habitat, Vector2 point) => habitat switch
    {
        Habitat.Woods => Maths.SmoothRamp(-0.06f, 0.05f, Flatland.Swell(point + new Vector2(plan.Seed * 53f), 70f, 2)),
        Habitat.Verge => Maths.InverseLerp(VergeWidth, 2f, relief.Clearance.At(point)),
        Habitat.Shore => relief.ToShore.At(point) is > -0.8f and < 2.5f ? 1f : 0f,
        Habitat.Slopes => Maths.InverseLerp(0.3f, 0.6f, relief.Heights.SlopeAt(point)),
        _ => 1f,
    };
}
