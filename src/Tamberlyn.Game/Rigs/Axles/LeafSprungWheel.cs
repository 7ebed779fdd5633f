using Tamberlyn.Game.Config.Suspensions;
using static Tamberlyn.Game.Config.Suspensions.SuspensionValue;

namespace Tamberlyn.Game.Rigs.Axles;

/// <summary>The values that every leaf-sprung axle has.</summary>
public class LeafSprungControls : SuspensionControls
{
    public readonly SuspensionValue FramesWidth = Number("Frames width");
    public readonly SuspensionValue AxisWidth = Number("Axis width");
    public readonly SuspensionValue LeafSpringMountHeight = Number("Leaf spring mount height");

    /// <summary>0 hangs the springs under the axle, 1 turns the brackets over.</summary>
    public readonly SuspensionValue SpringBracketsUpperMount = Choice("Spring brackets upper mount");
}

/// <summary>One end of a leaf-sprung axle.</summary>
public class LeafSprungWheel : RigWheel
{
    /// <summary>The seat on the axle that the middle of the spring follows.</summary>
    public Transform LeafSpringPos = null!;

    public Transform LeafSpringBone = null!;
    public Transform FrontLeafMount = null!;
    public Transform RearLeafMount = null!;
    public Transform Frame = null!;
    public Transform SpringBracket = null!;
    public Transform Axle = null!;

    internal void DoLeafSpring() => LeafSpringBone.Position = LeafSpringPos.Position;

    /// <summary><paramref name="outward"/> is the sign of the parts' local x that points away from the vehicle.</summary>
    internal void Shape(LeafSprungControls controls, float outward, params ReadOnlySpan<Transform> leafMounts)
    {
        DoWidth(outward * controls.AxisWidth.FloatValue);
        DoSpringBrackets(controls.SpringBracketsUpperMount.IntValue);
        DoFramesWidth(outward * controls.FramesWidth.FloatValue);
        DoLeafSpring();
        DoLeafSpringMountHeight(leafMounts, controls.LeafSpringMountHeight.FloatValue);
    }

    private static void DoLeafSpringMountHeight(ReadOnlySpan<Transform> mounts, float height)
    {
        foreach (Transform mount in mounts)
        {
            mount.PlaceAt(0, 0, height);
        }
    }

    private void DoWidth(float x) => Axle.PlaceAt(x, 0, 0);

    private void DoSpringBrackets(int upperMount) => SpringBracket.SetAngles(upperMount < 1 ? 0 : 180, 0, 0);

    private void DoFramesWidth(float x) => SpringBracket.LocalPosition = Frame.LocalPosition = new Vector3(x, 0, 0);
}
