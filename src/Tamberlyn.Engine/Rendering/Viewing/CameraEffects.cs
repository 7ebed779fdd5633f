namespace Tamberlyn.Engine.Rendering.Viewing;

/// <summary>Blurs the picture of the camera on the same object while enabled.</summary>
public sealed class BlurEffect : Component
{
    /// <summary>0 is sharp, 10 is the view under water.</summary>
    public float Size { get; set; }

    /// <summary>Laid over the blurred picture by its alpha.</summary>
    public Color Murk { get; set; } = new(0.07f, 0.33f, 0.43f, 0.5f);
}

/// <summary>Lets the brightest parts of the picture of the camera on the same object bleed into their surroundings.</summary>
public sealed class BloomEffect : Component
{
    /// <summary>The brightness, 0 to 1, above which a colour bleeds.</summary>
    public float Threshold { get; set; } = 0.86f;

    public float Intensity { get; set; } = 0.45f;
}

/// <summary>Grades the picture of the camera on the same object toward richer colours, warm lights and cool shades.</summary>
public sealed class ColorGrading : Component
{
    /// <summary>0 leaves the colours alone, 1 is the full grade.</summary>
    public float Amount { get; set; } = 0.6f;

    public float Brightness { get; set; } = 1;
}
