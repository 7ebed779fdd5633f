namespace Tamberlyn.Engine.Terrain;

// The trees: light records, drawn as instances, whose trunks belong to the terrain's collider.
public sealed partial class HeightTerrain
{
    private TreePrototype[] prototypes = [];
    private List<TreeInstance> trees = [];

    /// <summary>Raised when heights or trees change.</summary>
    internal event Action? GroundChanged;

    /// <summary>Grows with every change of the trees or their prototypes.</summary>
    public int TreeVersion { get; private set; }

    public IReadOnlyList<TreePrototype> TreePrototypes
    {
        get => prototypes;
        set
        {
            prototypes = [.. value];
            TreesChanged();
        }
    }

    public IReadOnlyList<TreeInstance> Trees
    {
        get => trees;
        set
        {
            trees = [.. value];
            TreesChanged();
        }
    }

    public void AddTree(TreeInstance tree)
    {
        trees.Add(tree);
        TreesChanged();
    }

    /// <summary>The world point at which a tree meets the ground.</summary>
    public Vector3 FootOf(TreeInstance tree)
    {
        var foot = Origin + tree.Position * Size;
        return foot with { Y = HeightAt(foot) };
    }

    private void TreesChanged()
    {
        TreeVersion++;
        GroundChanged?.Invoke();
    }
}
