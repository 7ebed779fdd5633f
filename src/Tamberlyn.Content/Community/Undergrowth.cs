/*
 * Scatters small plants over a map by testing random points. Grow sets each point on the terrain,
 * PlantAt picks a plant from water level, painted layers and noise, and IsUncovered turns down
 * points beneath other objects. Terrain, paint and props must be in place first, since these tests
 * read them.
 */
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Game.Maps;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Content.Community;

/// <summary>Covers a finished map's bare main ground with tufts, flowers and pebbles, and its shores with reeds.</summary>
internal static class Undergrowth
{
    private const float PerSquareMetre = 0.14f;
    private const int Most = 45_000;
    private const float ClumpMetres = 22f;
    private const float ProbeHeight = 3f;

    public static Scatter Grow(MapModel map, Climate climate)
    {
        var scatter = new Scatter();
        // Seeded by the map, so its growth can be repeated. An extra draw anywhere in the loop
        // shifts every later plant.
        var random = new SeededRandom(map.seed);
        HeightTerrain terrain = map.terrain;
        // A side of 500 gives about 35,000 tries, while 600 would give 50,400 and is held at Most.
        // A climate without undergrowth gets none, which also keeps Pick from an empty list.
        int tries = climate.Undergrowth.Length == 0
            ? 0
            : Math.Min((int)(map.terrainSize * map.terrainSize * PerSquareMetre), Most);
        for (int i = 0; i < tries; i++)
        {
            var point = new Vector3(random.Value() * terrain.Size.X, 0f, random.Value() * terrain.Size.Z);
            point.Y = terrain.HeightAt(point);
            if (PlantAt(point) is { } plant && IsUncovered(point))
            {
                scatter.Add(new ScatterItem(plant.Model, point, random.Range(0f, 360f), random.Range(0.8f, 1.4f)));
            }
        }

        return scatter;

        Prop? PlantAt(Vector3 point)
        {
            // Without water the largest float skips the shore branch below.
            float overWater = map.waterEnabled ? point.Y - map.waterPlane.Position.Y : float.MaxValue;
            if (overWater < 0.25f)
            {
                return overWater > -0.25f && !map.frozenWater && Weight(point, MapLayer.LakeBed) > 0.8f && random.Chance(0.5f)
                    ? Plants.Reeds
                    : null;
            }

            // Main ground 0.6 with drifts 0.35 passes both limits below; 0.4 with 0.55 fails the
            // second.
            float wild = Weight(point, (MapLayer)map.mainTextureID) + (climate.Drifts is { } drifts ? Weight(point, drifts) : 0f);
            float clump = Maths.SmoothRamp(0.3f, 0.6f, Noise.Perlin(point.X / ClumpMetres, point.Z / ClumpMetres));
            return wild > 0.9f && Weight(point, (MapLayer)map.mainTextureID) > 0.5f && random.Chance(clump)
                ? random.Pick(climate.Undergrowth)
                : null;
        }

        float Weight(Vector3 point, MapLayer layer)
        {
            Vector3 texel = point / terrain.Size.X * (terrain.PaintResolution - 1);
            return terrain.GetWeight((int)texel.X, (int)texel.Z, (int)layer);
        }
    }

    private static bool IsUncovered(Vector3 point) =>
        !PhysicsWorld.RayCast(point + Vector3.Up * ProbeHeight, Vector3.Down, out CastHit hit, ProbeHeight)
        || hit.Collider is TerrainCollider;
}
