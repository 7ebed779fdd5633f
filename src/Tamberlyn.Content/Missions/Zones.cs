using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Landscapes;
using Tamberlyn.Content.Levels;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Play.Missions;

namespace Tamberlyn.Content.Missions;

/// <summary>The areas of a level: the bay to park in, and those that put a vehicle back on the trail.</summary>
internal static class Zones
{
    // Metres.
    private const float PaintLift = 0.06f;
    private const float LineWidth = 0.3f;
    private const float GlowHeight = 1.3f;

    /// <summary>The share of a bay, from its far end, that a vehicle's nose must reach for it to count as parked.</summary>
    private const float ParkedShare = 0.56f;

    /// <summary>A zone no wider than this is a line on the ground; a wider one lies in a drop or under water.</summary>
    private const float WidestLine = 2f;

    private static readonly Material Glowing = new(Shaders.Unlit) { Blend = Blend.Alpha, DoubleSided = true };

    private static readonly Prop WarningPost = new(nameof(WarningPost), sketch => sketch
        .Paint(Paints.White).Lathe(
            Outline.Of((0.09f, -0.5f), (0.09f, 1.4f), (0.09f, 1.9f), (0.09f, 2.4f), (0.09f, 3.2f)),
            5,
            panel: (ring, _) => ring % 2 == 1 ? Paints.Red : null)
        .Paint(Paints.Red).Cone(new(0, 3.1f, 0), new(0, 3.8f, 0), 0.38f, 0f, 5));

    /// <summary>A trigger that rises from its origin.</summary>
    public static SceneObject Box(string name, Vector3 size, string tag = "") => new SceneObject(name) { Tag = tag }
        .Add(new BoxCollider { Center = Vector3.Up * size.Y / 2f, Size = size, IsTrigger = true }).Object;

    /// <summary>A bay with a chequered threshold and glowing sides, under an arch.</summary>
    public static SceneObject Finish(LevelItem item, Landscape land)
    {
        SceneObject bay = Box("Finish", item.Size with { Z = item.Size.Z * ParkedShare }, MissionTags.Finish);
        bay.Require<BoxCollider>().Center += Vector3.Forward * item.Size.Z * (1f - ParkedShare) / 2f;
        Vector2 half = item.Size.XZ / 2f;
        bay.CreateChild("Markings").Add(new MeshRenderer { Mesh = BayMarkings(item, land), CastsShadows = false });
        bay.CreateChild("Glow").Add(new MeshRenderer { Mesh = BayGlow(item, land), Material = Glowing, CastsShadows = false });
        bay.AddChild(Gates.Arch("Finish", Icons.Finish, Theme.Good, Paints.White, new(item.Size.X + 1.4f, 5f, 1f)))
            .Transform.LocalPosition = new(0f, 0f, half.Y);
        return bay;
    }

    public static SceneObject Respawner(LevelItem item, Landscape land)
    {
        SceneObject zone = Box("Respawn zone", item.Size, MissionTags.Respawner);
        Vector2 half = item.Size.XZ / 2f;
        if (item.Size.X <= WidestLine)
        {
            zone.Add(new MeshRenderer { Mesh = Hatching(item, land), CastsShadows = false, DrawDistance = 70f });
            return zone;
        }

        foreach (Vector2 corner in Outline.Rectangle(2f * half.X, 2f * half.Y))
        {
            Vector3 foot = OnGround(item, land, corner.X, corner.Y);
            if (MathF.Abs(foot.Y - item.Size.Y) < 2f)
            {
                zone.AddChild(WarningPost.Build()).Transform.LocalPosition = foot;
            }
        }

        return zone;
    }

    /// <summary>Just above the terrain, in the item's own space.</summary>
    private static Vector3 OnGround(LevelItem item, Landscape land, float right, float ahead)
    {
        Vector3 point = item.Pose.Offset(right, 0f, ahead);
        return item.Pose.Rotation.Inverted * (land.At(point.X, point.Z) + Vector3.Up * PaintLift - item.Pose.Position);
    }

    /// <summary>A rectangle of paint that follows the ground, from one corner (right, ahead) to the opposite one.</summary>
    private static void Stripe(MeshBuilder mesh, LevelItem item, Landscape land, Vector2 from, Vector2 to)
    {
        int pieces = Maths.CeilToInt(to.Y - from.Y);
        for (int i = 0; i < pieces; i++)
        {
            float near = float.Lerp(from.Y, to.Y, i / (float)pieces), far = float.Lerp(from.Y, to.Y, (i + 1f) / pieces);
            mesh.Face(
                OnGround(item, land, from.X, near), OnGround(item, land, from.X, far),
                OnGround(item, land, to.X, far), OnGround(item, land, to.X, near));
        }
    }

    private static Mesh Hatching(LevelItem item, Landscape land)
    {
        var mesh = new MeshBuilder();
        Vector2 half = item.Size.XZ / 2f;
        for (int i = 0; i < (int)item.Size.Z; i++)
        {
            mesh.Paint(i % 2 == 0 ? Paints.Red : Paints.White);
            Stripe(mesh, item, land, new(-0.3f, i - half.Y), new(0.3f, i + 1 - half.Y));
        }

        return mesh.ToMesh("Hatching");
    }

    private static Mesh BayMarkings(LevelItem item, Landscape land)
    {
        MeshBuilder mesh = new MeshBuilder().Paint(Paints.White);
        Vector2 half = item.Size.XZ / 2f;
        Stripe(mesh, item, land, -half, new(LineWidth - half.X, half.Y));
        Stripe(mesh, item, land, new(half.X - LineWidth, -half.Y), half);

        // The letter P, as bars of a unit grid.
        foreach ((float x, float y, float width, float length) in (ReadOnlySpan<(float, float, float, float)>)
            [(-1.5f, -3, 1, 6), (-0.5f, 2, 1.6f, 1), (-0.5f, -0.6f, 1.6f, 1), (1.1f, -0.2f, 1, 2.8f)])
        {
            Stripe(mesh, item, land, new Vector2(x, y) * 0.55f, new Vector2(x + width, y + length) * 0.55f);
        }

        int squares = Maths.RoundToInt(item.Size.X / 0.6f);
        float side = item.Size.X / squares;
        for (int i = 0; i < 2 * squares; i++)
        {
            var corner = new Vector2(i / 2 * side - half.X, -half.Y - (1 + i % 2) * side);
            mesh.Paint((i + i / 2) % 2 == 0 ? Paints.White : Paints.Rubber);
            Stripe(mesh, item, land, corner, corner + new Vector2(side));
        }

        return mesh.ToMesh("Bay");
    }

    /// <summary>Light that stands on the bay's sides and far end, and fades upward.</summary>
    private static Mesh BayGlow(LevelItem item, Landscape land)
    {
        Vector2 half = item.Size.XZ / 2f;
        Vector3[] feet =
            [.. Outline.Of((-1, -1), (-1, 1), (1, 1), (1, -1)).Select(at => OnGround(item, land, at.X * half.X, at.Y * half.Y))];
        var glow = new Mesh
        {
            Positions = [.. feet, .. feet.Select(foot => foot + Vector3.Up * GlowHeight)],
            Colors = [.. feet.Select(_ => Theme.Good.WithAlpha(0.85f)), .. feet.Select(_ => Theme.Good.WithAlpha(0f))],
            Triangles = [.. Enumerable.Range(0, 3).SelectMany(i => new[] { i, i + 4, i + 5, i, i + 5, i + 1 })],
        };
        glow.RecalculateNormals();
        glow.Apply();
        return glow;
    }
}
