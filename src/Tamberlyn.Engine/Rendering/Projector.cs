namespace Tamberlyn.Engine.Rendering;

/// <summary>
/// Casts its material's texture straight down onto the terrain; the picture's top lies toward the object's up axis.
/// </summary>
public sealed class Projector : Renderer
{
    public Projector() => Material = new Material(Shaders.Unlit) { Blend = Blend.Alpha };

    /// <summary>Half the side of the picture, in metres.</summary>
    public float Size { get; set; } = 1;
}
