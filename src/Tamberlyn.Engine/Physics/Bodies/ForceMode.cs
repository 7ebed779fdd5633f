namespace Tamberlyn.Engine.Physics.Bodies;

/// <summary>How the vector of a push or a twist is read.</summary>
public enum ForceMode
{
    /// <summary>Newtons, acting for one step.</summary>
    Force,

    /// <summary>Newton seconds.</summary>
    Impulse,

    /// <summary>Metres per second squared for one step, whatever the mass.</summary>
    Acceleration,

    /// <summary>Metres per second, whatever the mass.</summary>
    VelocityChange,
}
