namespace Tamberlyn.Game.Maps.Props;

/// <summary>An area of a prop on which debris lands, by its front and rear, left and right corners.</summary>
public readonly record struct DebrisRect(Transform FL, Transform FR, Transform RL, Transform RR)
{
    public Vector3 GetRandomPos() => RL.Position
        + (FL.Position - RL.Position) * SeededRandom.Shared.Value()
        + (FR.Position - FL.Position) * SeededRandom.Shared.Value();
}
