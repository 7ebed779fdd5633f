namespace Tamberlyn.Game.Config;

/// <summary>What other players need, several times a second, to draw a vehicle's copy. It travels in hundredths.</summary>
public readonly record struct VehicleStatus(float SteeringAngle, float Dirtiness, float Wetness, float WheelsRPM)
{
    private const float Hundredths = 100;

    public static int ConvertFromFloat(float value)
    {
        float scaled = value * Hundredths;
        return float.IsPositiveInfinity(scaled) ? int.MinValue : (int)scaled;
    }

    public static float ConvertToFloat(int value) => value / Hundredths;

    /// <summary>A text that has not four parts reads as all zeros.</summary>
    /// <exception cref="FormatException">A part is not a 32-bit integer.</exception>
    public static VehicleStatus DeSerialize(string data) =>
        TryDeSerialize(data, out VehicleStatus status) ? status : throw new FormatException("The vehicle status is malformed.");

    /// <summary>As <see cref="DeSerialize"/>, for a text from a peer, which is dropped when it is malformed.</summary>
    public static bool TryDeSerialize(string data, out VehicleStatus status)
    {
        status = default;
        if (data.Split('|') is not [var steering, var dirt, var wet, var spin])
        {
            return true;
        }

        if (!Numbers.TryRead(steering, out int a) || !Numbers.TryRead(dirt, out int b)
            || !Numbers.TryRead(wet, out int c) || !Numbers.TryRead(spin, out int d))
        {
            return false;
        }

        status = new VehicleStatus(ConvertToFloat(a), ConvertToFloat(b), ConvertToFloat(c), ConvertToFloat(d));
        return true;
    }

    public string Serialize() => $"{Write(SteeringAngle)}|{Write(Dirtiness)}|{Write(Wetness)}|{Write(WheelsRPM)}";

    private static string Write(float value) => Numbers.Write(ConvertFromFloat(value));
}
