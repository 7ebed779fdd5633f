using SkiaSharp;

namespace Tamberlyn.Engine.Interface.Painting;

/// <summary>What a picture shows: a texture, or a drawing that is painted afresh, and so crisp, at every size.</summary>
public sealed class Sprite
{
    private readonly Action<SKCanvas>? paint;

    public Sprite(Texture texture) => (Source, Size) = (texture, new Vector2(texture.Width, texture.Height));

    /// <summary>
    /// A drawing on a canvas of this size, y down. Keep it and share it: each one takes room while it is shown.
    /// </summary>
    public Sprite(float width, float height, Action<SKCanvas> paint) => (Size, this.paint) = (new Vector2(width, height), paint);

    public Vector2 Size { get; }

    /// <summary>The pixels; a drawing is painted at its own size for this.</summary>
    public Texture Texture => field ??= Source ?? Texture.Draw((int)MathF.Ceiling(Size.X), (int)MathF.Ceiling(Size.Y), paint!);

    internal Texture? Source { get; }

    public static implicit operator Sprite(Texture texture) => new(texture);

    /// <summary>Paints a drawing into a rectangle of a canvas, so that drawings can be made of others.</summary>
    public void PaintOn(SKCanvas canvas, SKRect target)
    {
        int saved = canvas.Save();
        canvas.Translate(target.Left, target.Top);
        canvas.Scale(target.Width / Size.X, target.Height / Size.Y);
        paint?.Invoke(canvas);
        canvas.RestoreToCount(saved);
    }
}
