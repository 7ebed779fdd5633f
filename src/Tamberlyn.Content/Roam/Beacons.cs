using SkiaSharp;
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Screens.Kit;

namespace Tamberlyn.Content.Roam;

/// <summary>What draws the eye to a spot on an open map: a shaft of light, and a sign that hangs in the air.</summary>
internal static class Beacons
{
    private const float SignSeenFrom = 150;

    private static readonly Material Shaft = new(Shaders.Unlit)
    {
        Blend = Blend.Alpha,
        Order = -1,
    };

    public static SceneObject Beam(Color color, float radius, float height)
    {
        Mesh mesh = new MeshBuilder()
            .Lathe(Outline.Of((radius, 0), (radius, 0.5f), (radius, 1.2f), (radius * 0.8f, height)), 14, caps: false)
            .ToMesh("Beam");
        mesh.Colors = [.. mesh.Positions.Select(point => color.WithAlpha(point.Y < 1 ? 0.75f : point.Y < height ? 0.38f : 0))];
        return new SceneObject("Beam").Add(new MeshRenderer { Mesh = mesh, Material = Shaft, CastsShadows = false }).Object;
    }

    /// <summary>A round badge with a word under it, which always faces the camera.</summary>
    public static SceneObject Sign(string word, Sprite icon, Color color, float height, float size)
    {
        Texture face = Resources.LoadOrMake($"Roam/Sign/{word}/{color.Packed}", () => Texture.Draw(192, 192, canvas =>
        {
            canvas.Fill(Ink.Circle(96, 72, 68), color);
            canvas.Fill(Ink.Circle(96, 72, 58), Theme.Ink);
            icon.PaintOn(canvas, SKRect.Create(56, 30, 80, 80));
            canvas.Fill(Ink.Slab(20, 126, 152, 58, 14), color);
            canvas.Write(word.ToUpperInvariant(), 96, 155, 50, Theme.Ink);
        }));
        var sign = new SceneObject("Sign");
        sign.Transform.LocalPosition = Vector3.Up * height;
        return sign.Add(new SpriteRenderer { Texture = face, Size = new(size), FacesCamera = true, DrawDistance = SignSeenFrom })
            .Object;
    }
}
