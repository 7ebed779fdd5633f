/*
 * Supplies the default points of a tire's two slip curves and builds a new curve from them at each
 * call, so changing a field does not alter curves already built. SprungWheel starts from these
 * until other points are set.
 */
namespace CustomVP;

/// <summary>The points of one axle's slip curves: <c>f_</c> along the wheel, <c>s_</c> across it.</summary>
public sealed class FrictionSettings
{
    public float f_ExtremumSlip = 0.06f;
    public float f_ExtremumValue = 1.2f;
    public float f_AsymptoteSlip = 0.065f;
    public float f_AsymptoteValue = 1.25f;
    public float f_TailValue = 0.7f;
    public float s_ExtremumSlip = 0.03f;
    public float s_ExtremumValue = 1f;
    public float s_AsymptoteSlip = 0.04f;
    public float s_AsymptoteValue = 1.05f;
    public float s_TailValue = 0.7f;

    public CustomWheelFrictionCurve ForwardCurve() =>
        new(f_ExtremumSlip, f_ExtremumValue, f_AsymptoteSlip, f_AsymptoteValue, f_TailValue);

    public CustomWheelFrictionCurve SidewaysCurve() =>
        new(s_ExtremumSlip, s_ExtremumValue, s_AsymptoteSlip, s_AsymptoteValue, s_TailValue);
}
