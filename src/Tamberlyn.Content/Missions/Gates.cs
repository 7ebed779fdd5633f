/*
 * Builds the gates that span a trail. Checkpoint, Gear and Paint share one pattern: a box from
 * Zones.Box senses the vehicle, a component or tag says what passing means, and Arch adds the
 * visible frame as a child. Arch adds renderers but no colliders, and keeps its mesh and sign in
 * Resources under a key, so that equal gates share them. Sizes are in metres, with x across the
 * trail and y up.
 */
using SkiaSharp;
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Content.Screens.Missions;
using Tamberlyn.Game.Play.Missions;
using Tamberlyn.Game.Play.Missions.Dressing;
using Tamberlyn.Game.Play.Missions.Objectives;

namespace Tamberlyn.Content.Missions;

/// <summary>The inflatable arches over a trail. A vehicle passes through their legs as if they were not there.</summary>
internal static class Gates
{
    // Metres.
    private const float Tube = 0.42f;
    /// <summary>
    /// How far below the beam the straight legs end and the bend begins.
    /// </summary>
    private const float Shoulder = 1.2f;
    /// <summary>
    /// How far the legs reach below the gate's base, so that they still meet the ground where it
    /// falls away.
    /// </summary>
    private const float Footing = 2f;

    /// <summary>How far a checkpoint's trigger reaches beyond its legs, for a driver who runs wide.</summary>
    private const float Leeway = 1.5f;

    private static readonly Vector3 PaintBooth = new(7f, 4.6f, 1f);

    public static SceneObject Checkpoint(Vector3 size)
    {
        // The leeway counts on both sides: an arch 10 metres wide gets a trigger 13 metres wide,
        // while the arch itself keeps its size.
        SceneObject gate = Zones.Box("Checkpoint", size + Vector3.Right * 2f * Leeway, MissionTags.Checkpoint);
        gate.AddChild(Arch("Checkpoint", Icons.Flag, Theme.Info, Paints.White, size));
        return gate;
    }

    public static SceneObject Gear(Vector3 size)
    {
        SceneObject gate = Zones.Box("Gear objective", size).Add(new GearGate()).Object;
        gate.AddChild(Arch("Steep climb", Icons.Mountain, Theme.Accent, Paints.Rubber, size));
        return gate;
    }

    /// <param name="confetti">Stands outside the gate, since what it throws outlasts the gate.</param>
    public static SceneObject Paint(PaintOffer offer, ParticleEmitter confetti)
    {
        SceneObject gate = Zones.Box("Paint gate", PaintBooth);
        gate.AddChild(Arch("Fresh paint", Icons.Paint, offer.Color, Paints.White, PaintBooth));
        gate.AddChild(Mist(offer.Color));
        PaintGate rule = gate.Add(offer.NewGate());
        rule.NewColour = offer.Color;
        // A hidden child that draws nothing. Showing it plays the emitter passed in, which is no
        // child of the gate and so can go on after the gate is gone.
        rule.confetti = gate.AddChild(new SceneObject("Confetti") { Active = false });
        rule.confetti.Add(new Trigger()).WhenShown(confetti.Play);
        return gate;
    }

    /// <summary>Striped legs and a beam that carries a sign.</summary>
    public static SceneObject Arch(string text, Sprite icon, Color color, Color stripe, Vector3 size)
    {
        var arch = new SceneObject("Arch");
        // Stripe, icon and depth are not part of the key. A gate that differs in those alone would
        // be given the mesh or sign made first, so vary the text, colour, width or height too. The
        // invariant format keeps the key the same under any culture.
        string key = FormattableString.Invariant($"Missions/{text}/{color.Packed}/{size.X}/{size.Y}");
        Mesh frame = Resources.LoadOrMake(key, () => Frame(color, stripe, size));
        arch.Add(new MeshRenderer { Mesh = frame, Material = Pickups.Shining });
        Texture sign = Resources.LoadOrMake(key + "/Sign", () => Sign(text, icon, color));
        // Leaves 1.2 metres of the width free, up to a sign of 5 metres: a 5 metre arch gets 3.8,
        // a 7 metre one gets 5. The height is a quarter of it, as in the 512 by 128 texture.
        float width = MathF.Min(5f, size.X - 1.2f);
        for (int side = -1; side <= 1; side += 2)
        {
            // One sign for each direction of travel, 3 centimetres clear of the tube; the one on
            // the far side is turned round to read correctly.
            arch.CreateChild("Sign", new(0f, size.Y + 0.1f, side * (Tube + 0.03f)), new(0f, side > 0 ? 180f : 0f, 0f))
                .Add(new SpriteRenderer { Texture = sign, Size = new(width, width / 4f) });
        }

        return arch;
    }

    private static Mesh Frame(Color color, Color stripe, Vector3 size)
    {
        const int Bands = 4;
        MeshBuilder mesh = new MeshBuilder().Smooth();
        float x = size.X / 2f, knee = size.Y - Shoulder;
        using (mesh.Mirrored())
        {
            for (int band = 0; band < Bands; band++)
            {
                // At a height of 4.6 the knee is at 3.4 and each band is 0.85 tall, but the lowest
                // starts at -2 to include the footing.
                float bottom = band == 0 ? -Footing : knee * band / Bands, top = knee * (band + 1) / Bands;
                mesh.Paint(band % 2 == 0 ? color : stripe).Cylinder(new(x, bottom, 0), new(x, top, 0), Tube, 8);
            }

            // Starts just inside the leg so that no gap shows, and ends at the middle, where it
            // meets its mirrored half.
            mesh.Paint(color)
                .Tube([new(x, knee - 0.01f, 0), new(x, knee + 0.3f, 0), new(x - 0.9f, size.Y, 0), new(0, size.Y, 0)], Tube);
        }

        return mesh.ToMesh("Arch");
    }

    public static Texture Sign(string text, Sprite icon, Color color) => Texture.Draw(512, 128, canvas =>
    {
        canvas.Fill(Ink.Slab(0, 0, 512, 128, 24), color);
        canvas.Fill(Ink.Slab(7, 7, 498, 114, 18), Theme.Ink);
        icon.PaintOn(canvas, SKRect.Create(28, 28, 72, 72));
        canvas.Write(text.ToUpperInvariant(), 296, 64, text.Length > 6 ? 70 : 96, Theme.Cream);
    });

    /// <summary>A curtain of spray that drifts across the gate.</summary>
    private static SceneObject Mist(Color color)
    {
        // White, so that the sprite's colour tints it and one texture serves every paint. The
        // waves make 6 and 2 whole turns across the width, so the edges match while the texture
        // scrolls.
        Texture streaks = Resources.LoadOrMake("Missions/Mist", () => Texture.FromFunction(64, 32, (u, v) =>
            Color.White.WithAlpha((0.25f + 0.6f * v) * (0.6f + 0.4f * Maths.SinDeg(u * 2160f + 90f * Maths.SinDeg(u * 720f))))));
        var mist = new SceneObject("Mist");
        mist.Transform.LocalPosition = Vector3.Up * (PaintBooth.Y / 2f - 0.2f);
        mist.Add(new SpriteRenderer { Texture = streaks, Color = color, Size = new(PaintBooth.X - 0.6f, PaintBooth.Y - 0.2f) });
        return mist.Add(new texturesoffset { scrollSpeed = 0.12f }).Object;
    }
}
