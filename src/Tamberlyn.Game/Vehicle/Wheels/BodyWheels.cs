using System.Runtime.CompilerServices;

namespace CustomVP;

/// <summary>How many wheels push one body, counted as they step.</summary>
internal sealed class BodyWheels
{
    private static readonly ConditionalWeakTable<RigidBody, BodyWheels> Bodies = [];

    private float step = float.NaN;
    private int counting, counted;

    /// <summary>Those of the last step, or of this one while more have stepped in it.</summary>
    public int Wheels => Math.Max(1, Math.Max(counted, counting));

    public static BodyWheels Of(RigidBody body) => Bodies.GetOrCreateValue(body);

    /// <summary>Counts a wheel that steps now.</summary>
    public void Count()
    {
        if (step != Time.Now)
        {
            (step, counted, counting) = (Time.Now, counting, 0);
        }

        counting++;
    }
}
