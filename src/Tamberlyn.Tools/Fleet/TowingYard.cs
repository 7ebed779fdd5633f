using Tamberlyn.Content.Art.Ground;
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Landscapes;
using Tamberlyn.Content.Landscapes.Plans;
using Tamberlyn.Content.Scenes;
using Tamberlyn.Content.Vehicles.Trailers;
using Tamberlyn.Game.Config;

namespace Tamberlyn.Tools.Fleet;

/// <summary>
/// A small play scene for the winch and the trailers: a snow bank too steep to drive, and a straight over bumps.
/// </summary>
public static class TowingYard
{
    public const string SceneName = "TowingYard";
    public const float BankHeight = 8;

    /// <summary>Faces the bank, which begins at z = 0 and has trees on top.</summary>
    public static readonly Pose BankFoot = new(40, 0, -4);

    /// <summary>The start of 200 m along +z, with bumps from z = -20 to 40.</summary>
    public static readonly Pose Straight = new(-30, 0, -100);

    /// <summary>From the foot of the bank, in the order in which the winch offers them.</summary>
    public static readonly Vector2[] Trees = [new(0, 17), new(8, 14), new(-9, 13)];

    /// <summary>Registers the scene, starting at a pose; a trailer stands at the start of the straight.</summary>
    public static void Register(Pose start, TrailerKind? trailer = null, VehicleEntry? load = null) =>
        Stage.Register(SceneName, scene =>
        {
            scene.Add(BuildLandscape().Root);
            PlayScene.Add(scene, start);
            if (trailer is { } kind)
            {
                Trailers.Park(scene, Straight with { Position = Straight.Offset(0, 0, -8.5f) }, kind, load);
            }
        });

    private static Landscape BuildLandscape()
    {
        Landscape land = Landscape.Build(new LandscapePlan(Seed: 1, new Palette { Drifts = GroundLayers.Grass })
        {
            Size = 320,
            Cells = 256,
            Forms = [new Flat(0, 0, 140, 250), new Obstacles()],
            Patches =
                [new(GroundLayers.Trail, Straight.Position.X, 0, 12, 240),
                    new(GroundLayers.Snow, BankFoot.Position.X, 0, 30, 18)],
        });
        HeightTerrain terrain = land.Terrain;
        terrain.TreePrototypes = [Plants.Pine.AsTree(), Plants.Bush.AsTree()];
        foreach (Vector2 tree in Trees)
        {
            Plant(0, tree);
        }

        Plant(1, new Vector2(7, 0));
        return land;

        void Plant(int kind, Vector2 offset) =>
            terrain.AddTree(new TreeInstance(kind, (BankFoot.Position + offset.AtHeight(0) - terrain.Origin) / terrain.Size));
    }

    private sealed record Obstacles() : Landform(0, 0)
    {
        private const float BankRun = 6.25f;
        private const float BumpHeight = 0.16f;
        private const float BumpSpacing = 7.5f;

        public override float Reach => 100;

        public override float Shape(Vector2 point, float ground)
        {
            float across = Maths.SmoothRamp(28, 16, MathF.Abs(point.X - BankFoot.Position.X));
            float bank = Maths.InverseLerp(0, BankRun, point.Y) * Maths.SmoothRamp(70, 40, point.Y) * across;

            // Aslant, so that they rock a trailer as well as pitch it.
            float bump = point is { X: < 0, Y: > -20 and < 40 } ? Maths.SinDeg((point.Y + point.X / 2) / BumpSpacing * 360) : 0;
            return ground + bank * BankHeight + MathF.Max(bump, 0) * BumpHeight;
        }
    }
}
