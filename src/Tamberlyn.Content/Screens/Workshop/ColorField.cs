/*
 * Builds a colour chooser from a field of hues, a ring that marks the place and a row of swatches.
 * Pressing or dragging on the field moves the ring, lets the ColorPicker read the colour there and
 * reports it. A swatch reports its own colour and moves the ring to the nearest match, which
 * Nearest finds by searching the field's texture.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Config.Look;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Workshop;

/// <summary>A field of every hue from dark to pale, over a row of ready-mixed paints.</summary>
internal static class ColorField
{
    private const float Width = 342;

    /// <summary>
    /// Drawn on first use and then shared by all fields and by Nearest.
    /// </summary>
    private static readonly Lazy<Texture> Hues = new(() =>
    {
        // Hue runs across and brightness rises from the foot. At v = 0 the brightness is 0.1, at
        // 0.5 it is 0.9 with saturation still 0.94, and at 1 the saturation is 0, which gives
        // white.
        Texture hues = Texture.FromFunction(
            96, 48, (u, v) => Color.Hsv(u, MathF.Min(0.94f, 2.2f * (1 - v)), MathF.Min(1, 0.1f + 1.6f * v)));
        // Keeps the edges from blending with the opposite side, where the top is white and the
        // foot nearly black.
        hues.Repeat = false;
        return hues;
    });

    private static readonly uint[] ReadyMixed =
        [0xF2F0EA, 0x9AA0A6, 0x24262B, 0xC4261E, 0xF5761F, 0xF5C12E, 0x6B7A3F, 0x2B9C96, 0x1F4FA8, 0xB89A62];

    public static Layout Build(float height, Color current, Action<Color> picked)
    {
        var size = new Vector2(Width, height);
        Panel ring = Plate(Color.Clear, 9).Sized(18, 18).At(Anchor.BottomLeft)
            .Set(panel => (panel.BorderColor, panel.BorderWidth, panel.Widget.Pivot) = (Color.White, 3, Anchor.Center));
        Picture field = Image(Hues.Value, PictureFit.Stretch).Named("Colour").Sized(Width, height).With(ring);
        ColorPicker picker = field.Object.Add(
            new ColorPicker { ColorImage = Hues.Value, ColorPickerRect = field.Widget, Handler = ring.Widget });
        PointerArea area = field.Object.Add(new PointerArea());
        area.Pressed += Pick;
        area.Dragged += Pick;
        // The ring's centre is placed from the lower left, so a fraction times the size is its
        // position. The callback is not called for this starting colour.
        ring.Widget.Position = Nearest(current) * size;
        return Column(field, Row(ReadyMixed.Select(rgb => Swatch(Color.Hex(rgb)))).Spaced(5)).Spaced(Theme.Tight);

        void Pick(PointerEvent pointer)
        {
            // The ring has to move first, since the picker works from its position, and the result
            // is read only after HandlerMoved.
            ring.Widget.ScreenPosition = pointer.Position;
            picker.HandlerMoved();
            picked(picker.ResultColor);
        }

        Button Swatch(Color color) => Pressable("Swatch", () =>
            {
                // The ring is only approximate here, while the exact colour of the swatch is
                // reported.
                ring.Widget.Position = Nearest(color) * size;
                picked(color);
            })
            .Growing().Tall(26).And(new Panel { Color = color, Radius = 5, BorderColor = Theme.Line, BorderWidth = 1 });
    }

    /// <summary>Where on the field a colour is most nearly found, from 0 to 1 each way.</summary>
    private static Vector2 Nearest(Color color)
    {
        Texture field = Hues.Value;
        // Compares all 96 * 48 = 4608 pixels by squared distance in RGB and takes the first of
        // equals.
        int pixel = Enumerable.Range(0, field.Width * field.Height)
            .MinBy(index => Vector3.DistanceSquared(field.GetPixel(index % field.Width, index / field.Width).Rgb, color.Rgb));
        // Turns the index back into column and row and aims at the pixel's middle: 100 is column
        // 4, row 1, so about (0.047, 0.031).
        return new Vector2((pixel % field.Width + 0.5f) / field.Width, (pixel / field.Width + 0.5f) / field.Height);
    }
}
