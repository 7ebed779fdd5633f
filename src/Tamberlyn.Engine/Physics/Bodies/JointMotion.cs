namespace Tamberlyn.Engine.Physics.Bodies;

/// <summary>How much a joint lets its body move along, or turn about, one axis.</summary>
public enum JointMotion
{
    Free,
    Limited,
    Locked,
}
