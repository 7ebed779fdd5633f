/*
 * A VehicleStatus travels as four whole hundredths joined by bars, and these tests fix how it is
 * rounded, read back and rejected.
 */
using Tamberlyn.Game.Config;

namespace Tamberlyn.Game.Tests.Config;

public sealed class VehicleStatusTests
{
    [Fact]
    public void Travels_as_truncated_hundredths()
    {
        Assert.Equal("1234|50|25|399", new VehicleStatus(12.345f, 0.5f, 0.25f, 3.999f).Serialize());
        // Truncation goes towards zero: -1.239 becomes -123, where rounding down would give -124.
        Assert.Equal("-123|0|0|-2147483648", new VehicleStatus(-1.239f, 0, 0, float.PositiveInfinity).Serialize());
        Assert.Equal(new VehicleStatus(0.12f, 0.5f, -0.25f, 3.99f), VehicleStatus.DeSerialize(" 12|50|-25|399"));
        // A wrong number of fields gives the default status and doesn't throw, unlike a field that
        // is no integer.
        Assert.All(["", "1|2|3", "1|2|3|4|"], text => Assert.Equal(default, VehicleStatus.DeSerialize(text)));
    }

    /// <summary>
    /// The last case is one more than the largest int.
    /// </summary>
    [Theory]
    [InlineData("a|2|3|4")]
    [InlineData("1|2|3.5|4")]
    [InlineData("1|2|3|2147483648")]
    public void A_malformed_status_can_be_dropped(string text)
    {
        Assert.False(VehicleStatus.TryDeSerialize(text, out _));
        Assert.Throws<FormatException>(() => VehicleStatus.DeSerialize(text));
    }
}
