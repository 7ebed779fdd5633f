namespace Tamberlyn.Content.Vehicles.Rigs.Parts;

/// <summary>The colours and the material that all rigs share.</summary>
internal static class Finishes
{
    /// <summary>
    /// How much mud the parts catch, from 0 to 1. Less than a tire, so that the linkage still reads when dirty.
    /// </summary>
    public const float MudExposure = 0.45f;

    public static readonly Color Frame = Color.Hex(0x33373D);
    public static readonly Color Casting = Color.Hex(0x50565E);
    public static readonly Color Steel = Color.Hex(0x979EA6);
    public static readonly Color Chrome = Color.Hex(0xDDE2E7);
    public static readonly Color Rubber = Color.Hex(0x1D1E21);
    public static readonly Color Gold = Color.Hex(0xD9A431);
    public static readonly Color Blue = Color.Hex(0x2F7FE0);
    public static readonly Color Red = Color.Hex(0xD22E2A);
    public static readonly Color Yellow = Color.Hex(0xF5CC2A);

    public static readonly Material Metal = new(Shaders.ColorDirt) { Name = "Rig", Gloss = 0.45f };
}
