/*
 * Builds the natural ground of a map and then sinks its waters into it, one after another. The
 * constructor fills the heights from noise, rim and landforms, and Flood carves each water and
 * records the distance to its shore and its level. Clearance starts at Far everywhere; Earthworks
 * and GroundPainter lower it later. All four fields share one grid, so an index means the same
 * point in each.
 */
using Tamberlyn.Content.Landscapes.Plans;

namespace Tamberlyn.Content.Landscapes.Building;

/// <summary>The lie of a map's land and water, which each later stage of building reads and changes.</summary>
internal sealed class Relief
{
    /// <summary>Stands for "nowhere near" in the distance fields.</summary>
    public const float Far = 999f;

    private const float RimWidth = 62f;
    private const float BankHeight = 0.7f;

    public Relief(LandscapePlan plan)
    {
        Heights = new Field(plan);
        ToShore = new Field(plan, Far);
        WaterLevel = new Field(plan, -Far);
        Clearance = new Field(plan, Far);
        Heights.Everywhere((index, point) => Heights[index] = NaturalHeight(plan, point));
        foreach (Water water in plan.Waters)
        {
            Flood(plan, water);
        }
    }

    public Field Heights { get; }

    /// <summary>The distance to the nearest water; negative in it.</summary>
    public Field ToShore { get; }

    /// <summary>The level of the nearest water.</summary>
    public Field WaterLevel { get; }

    /// <summary>The distance to the nearest trail, clearing or site; negative on it.</summary>
    public Field Clearance { get; }

    private static float NaturalHeight(LandscapePlan plan, Vector2 point)
    {
        Vector2 seeded = point + new Vector2(plan.Seed * 731f, plan.Seed * 389f);
        float height = plan.Roll * 2f * Flatland.Swell(seeded, 120f, 4);
        // Outward is thus 0 at 62 m from the map's edge and 62 at the edge itself, measured at the
        // middle of a side.
        float core = plan.Size - 4f * RimWidth;
        float outward = Flatland.OutsideRectangle(point, core, core) - RimWidth;
        if (outward > -20f)
        {
            float crags = Flatland.Swell(seeded, 60f, 3);
            height += plan.Rim * (1f + crags) * Maths.SmoothRamp(0f, RimWidth * 1.15f, outward + 40f * crags);
        }

        // Order matters: each form receives the height that the earlier ones left.
        for (int i = 0; i < plan.Forms.Count; i++)
        {
            Landform form = plan.Forms[i];
            height = Vector2.Distance(point, form.Centre) < form.Reach ? form.Shape(point, height) : height;
        }

        return height;
    }

    private void Flood(LandscapePlan plan, Water water)
    {
        const float Step = 8f;
        float raggedness = MathF.Min(water.HalfWidth * 0.7f, 22f);
        Vector2[] course = Flatland.Curve(water.Course, Step);
        var toCourse = new Field(plan, Far);
        // The first segment starts and ends at the first point, so even a course of a single point
        // is visited.
        for (int i = 0; i < course.Length; i++)
        {
            (Vector2 from, Vector2 to) = (course[Math.Max(0, i - 1)], course[i]);
            // Step widens the square because it is centred on the segment's end, and the segment's
            // start lies further back.
            toCourse.Around(to, water.HalfWidth + water.Valley + raggedness + Step, (index, point) =>
                toCourse[index] = MathF.Min(toCourse[index], Flatland.ToSegment(point, from, to, out _)));
        }

        Heights.Everywhere((index, point) =>
        {
            // Exact comparison works, as points that no segment reached still hold the very value
            // they were filled with.
            if (toCourse[index] == Far)
            {
                return;
            }

            float toShore = toCourse[index] - water.HalfWidth + raggedness * Flatland.Swell(point, 12f + water.HalfWidth, 2);
            // With a half width of 10, full depth is reached min(8, 12) = 8 m from the shore, and
            // half of it at 4 m. On land the bank climbs 0.7 m within 3 m.
            float bed = toShore < 0f
                ? water.Level - water.Depth * Maths.InverseLerp(0f, MathF.Min(water.HalfWidth * 0.8f, 12f), -toShore)
                : water.Level + BankHeight * Maths.InverseLerp(0f, 3f, toShore);
            // The bed or bank holds up to 1 m from the shore, then gives way to the existing
            // ground across the valley.
            float shaped = float.Lerp(bed, Heights[index], Maths.SmoothRamp(1f, water.Valley, toShore));

            // Banks are built up, but not into other water or its banks.
            Heights[index] = ToShore[index] < water.Valley ? MathF.Min(shaped, Heights[index]) : shaped;
            // Must follow the height, which still needs the distance to earlier waters. Distance
            // and level change together, so the level is that of the nearest water.
            if (toShore < ToShore[index])
            {
                (ToShore[index], WaterLevel[index]) = (toShore, water.Level);
            }
        });
    }
}
