namespace Tamberlyn.Desktop.Gpu;

/// <summary>The buffers, textures and targets that the game holds on the graphics card.</summary>
public static class GpuObjects
{
    /// <summary>How long the copy of a mesh or a texture outlives its last use.</summary>
    public static readonly TimeSpan KeptUnused = TimeSpan.FromSeconds(8);

    public static int Count { get; internal set; }
}
