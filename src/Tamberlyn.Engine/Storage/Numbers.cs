using System.Globalization;

namespace Tamberlyn.Engine.Storage;

/// <summary>Numbers in stored and exchanged text, the same on every machine.</summary>
static partial class Numbers
{
    /// <summary>The shortest text that reads back as the same value, with a point as the decimal mark.</summary>
    public static string Write(float value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Write(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>For the player to read: 12,500.</summary>
    public static string Grouped(long value) => value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>For the player to read: 02:05.</summary>
    public static string Clock(int seconds) => FormattableString.Invariant($"{seconds / 60:00}:{seconds % 60:00}");

    /// <summary>Takes a point or a comma as the decimal mark, and refuses what is not finite.</summary>
    public static bool TryRead(string? text, out float value) =>
        float.TryParse(text?.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out value)
        && float.IsFinite(value);

    public static bool TryRead(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static bool TryRead(string? text, out long value) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
