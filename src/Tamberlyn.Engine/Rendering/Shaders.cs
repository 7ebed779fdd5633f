namespace Tamberlyn.Engine.Rendering;

/// <summary>The names of the shaders that a <see cref="Material"/> can use.</summary>
public static class Shaders
{
    /// <summary>Vertex colour times colour times texture, lit by the sun, the sky and lamps.</summary>
    public const string Lit = "Lit";

    public const string Unlit = "Unlit";

    /// <summary>A rippling, reflecting sheet; the colour's alpha is its opacity seen from straight above.</summary>
    public const string Water = "Water";

    /// <summary>Lit, with paint, wraps and dirt.</summary>
    public const string Body = "Kelvamoor/Body";

    // Lit, with the dirt of "_DirtColor". The vertex alpha says how much dirt a place catches.
    public const string ColorDirt = "Kelvamoor/Color dirt";
    public const string DiffuseDirt = "Kelvamoor/Diffuse dirt";
    public const string DiffuseDirtUv0 = "Kelvamoor/Diffuse dirt with UV0 for dirt";
    public const string Tire = "Kelvamoor/Tire";

    /// <summary>A gradient sky with clouds and sun, which "_Blend" turns from fair (0) to overcast (1).</summary>
    public const string BlendedSky = "Skybox/Blended";

    public static bool TakesDirt(string shader) => shader is Body or ColorDirt or DiffuseDirt or DiffuseDirtUv0 or Tire;
}
