namespace Tamberlyn.Engine.Rendering;

/// <summary>
/// A component that shows something in the world while it is enabled. Subclasses that override its callbacks call them.
/// </summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> Shown = [];
    private Material? ownMaterial;
    private int place = -1;

    /// <summary>Every enabled renderer, in no particular order.</summary>
    public static IReadOnlyList<Renderer> All => Shown;

    /// <summary>The material, usually shared with other renderers.</summary>
    public Material Material { get; set; } = Material.Matte;

    /// <summary>The material as a private copy that may be changed; made at the first use.</summary>
    public Material OwnMaterial => Material == ownMaterial ? Material : Material = ownMaterial = Material.Clone();

    /// <summary>Shader values for this renderer alone.</summary>
    public PropertyBlock Properties => Overrides ??= new PropertyBlock();

    /// <summary>The <see cref="Properties"/>, or null if they were never asked for.</summary>
    public PropertyBlock? Overrides { get; private set; }

    public bool CastsShadows { get; set; } = true;

    /// <summary>Metres from the camera beyond which nothing is drawn.</summary>
    public float DrawDistance { get; set; } = float.PositiveInfinity;

    /// <summary>For the program that draws: what it remembers about this renderer between frames.</summary>
    public object? DrawState { get; set; }

    protected internal override void OnEnable()
    {
        place = Shown.Count;
        Shown.Add(this);
    }

    protected internal override void OnDisable()
    {
        Renderer last = Shown[^1];
        Shown[place] = last;
        last.place = place;
        Shown.RemoveAt(Shown.Count - 1);
    }
}
