namespace Tamberlyn.Engine.Physics;

/// <summary>Layer numbers with a fixed meaning, and masks in which bit n stands for layer n.</summary>
public static class Layers
{
    /// <summary>The bodies of vehicles, which wheel casts leave out.</summary>
    public const int Vehicle = 26;

    public const int All = ~0;

    public static int Only(int layer) => 1 << layer;

    public static int AllBut(int layer) => ~Only(layer);
}
