using Tamberlyn.Game.Config.Suspensions;
using static Tamberlyn.Game.Config.Suspensions.SuspensionValue;

namespace Tamberlyn.Game.Rigs.Wishbones;

/// <summary>The values of a double-wishbone front end.</summary>
public class WishboneControls : SuspensionControls
{
    public readonly SuspensionValue AxisWidth = Number("Axis width");
    public readonly SuspensionValue PerchWidth = Number("Perch width");
    public readonly SuspensionValue PerchHeight = Number("Perch height");
}

/// <summary>One corner on double wishbones, whose knuckle is tilted to keep the upper arm's length.</summary>
public class WishboneWheel : RigWheel
{
    /// <summary>The droop of the lower arm, in degrees, between which the dummy is lowered further.</summary>
    private const float SteepFrom = 20, SteepTo = 90;

    public Transform UpperWishbone = null!;
    public Transform UpperWishboneTarget = null!;
    public Transform LowerWishbone = null!;
    public Transform Knuckle = null!;
    public Transform KnucklePos = null!;
    public Transform PerchBone = null!;

    /// <summary>Metres per degree of steep droop: an arm aimed at the dummy ends short of it.</summary>
    public float HeightCorrectionRatio;

    public Vector3 DefBrakeDiskPosition;

    /// <summary>How far the disc has swung outward from its rest.</summary>
    public float Deviation;

    internal float HeightCorrection => LowerWishbone.LocalEulerAngles.X is > SteepFrom and < SteepTo and var droop
        ? (droop - SteepFrom) * HeightCorrectionRatio
        : 0;

    /// <summary>
    /// Solves the triangle of knuckle, upper pivot and upper joint. Where it cannot close, the knuckle stays as it is.
    /// </summary>
    internal void TurnKnuckle(float upperArmLength, float steer, float outward)
    {
        Vector3 fromPivot = Knuckle.Position - UpperWishbone.Position;
        float diagonal = fromPivot.Length();
        float upright = Vector3.Distance(Knuckle.Position, UpperWishboneTarget.Position);
        float cosine = (diagonal * diagonal + upright * upright - upperArmLength * upperArmLength) / (2 * diagonal * upright);
        float leanInward = 90 - Vector3.Angle(LowerWishbone.Forward, fromPivot) - MathF.Acos(cosine) * Maths.RadToDeg
            - LowerWishbone.LocalEulerAngles.X;
        if (float.IsFinite(leanInward + steer))
        {
            Knuckle.SetAngles(0, -outward * leanInward, steer);
        }
    }

    internal void SwingArms(Vector3 lowerHint, Vector3 upperHint, Transform frame, float outward)
    {
        LowerWishbone.AimAt(Dummy, lowerHint);
        Knuckle.Position = KnucklePos.Position;
        UpperWishbone.AimAt(UpperWishboneTarget, upperHint);
        Deviation = outward * (frame.PointToLocal(BrakeDisk.Position).X - DefBrakeDiskPosition.X);
    }

    internal void Shape(WishboneControls controls, Transform frame, float outward)
    {
        DoPerches(controls, outward);
        DoWidth(controls, frame, outward);
    }

    private void DoPerches(WishboneControls controls, float outward) =>
        PerchBone.PlaceAt(outward * controls.PerchWidth.FloatValue, 0, controls.PerchHeight.FloatValue);

    private static void DoWidth(WishboneControls controls, Transform frame, float outward) =>
        frame.PlaceAt(outward * controls.AxisWidth.FloatValue, 0, 0);
}
