/*
 * Checks that each sender colour, as the chat finally shows it, can be read against the theme's
 * ink. The contrast formula is itself tested first against known pairs, since the colour test
 * rests on it. Colours travel as six hex digits without the number sign, from the markup through
 * Contrast to Luminance.
 */
using System.Globalization;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Online.Chat;
using Tamberlyn.Game.Services.Rooms;

namespace Tamberlyn.Content.Tests.Screens;

public sealed class ChatColourTests
{
    private const double LeastContrast = 4.5;

    // A colour lightened further than this has lost more of its hue than reading it needs.
    private const double MostContrastLightened = 5;

    [Theory]
    [InlineData("ffffff", "000000", 21)]
    [InlineData("767676", "ffffff", 4.54)]
    [InlineData("777777", "ffffff", 4.48)]
    [InlineData("808080", "ffffff", 3.95)]
    [InlineData("ff0000", "000000", 5.25)]
    [InlineData("0000ff", "ffffff", 8.59)]
    public void The_contrast_that_the_colours_are_judged_by_gives_the_published_figures(string one, string other, double ratio) =>
        Assert.Equal(ratio, Contrast(one, other), 2);

    [Fact]
    public void Every_senders_name_reads_on_the_dark_panel_and_is_lightened_only_as_far_as_reading_needs()
    {
        // The theme holds channels as fractions, so they are turned into the same hex form as the
        // chat's colours.
        string ink = $"{Byte(Theme.Ink.R):x2}{Byte(Theme.Ink.G):x2}{Byte(Theme.Ink.B):x2}";
        foreach (string color in ChatLines.Colors)
        {
            string shown = ChatLines.MadeSafe(ChatLines.Line(color, "Ann", "hello"), new NetPlayer())!;
            // Skips the two characters of "=#" and takes the six digits after them, which is the
            // colour left after MadeSafe has had its say.
            string hex = shown[(shown.IndexOf("=#", StringComparison.Ordinal) + 2)..][..6];
            Assert.True(Contrast(hex, ink) >= LeastContrast, $"{color} is shown as #{hex}, at {Contrast(hex, ink):0.00} to 1.");
            // A colour that already reads well enough must come through unchanged.
            Assert.True(Contrast(color[1..7], ink) < LeastContrast || hex == color[1..7], $"{color} is shown as #{hex}.");
            Assert.True(hex == color[1..7] || Contrast(hex, ink) < MostContrastLightened, $"{color} is shown as #{hex}.");
        }
    }

    private static int Byte(float channel) => (int)MathF.Round(channel * 255);

    // Relative luminance of an sRGB colour, and the contrast of two such as the accessibility guidelines define them.
    private static double Contrast(string one, string other)
    {
        (double lighter, double darker) =
            (Math.Max(Luminance(one), Luminance(other)), Math.Min(Luminance(one), Luminance(other)));
        // The 0.05 keeps black from dividing by zero: white on black gives 1.05 / 0.05 = 21.
        return (lighter + 0.05) / (darker + 0.05);
    }

    private static double Luminance(string hex)
    {
        // Takes the index of a channel's first digit, hence 0, 2 and 4 below. For 77 it gives 119
        // / 255 = 0.467, which becomes about 0.184, and white against that grey is 1.05 / 0.234,
        // or 4.48.
        double Channel(int at)
        {
            double value = int.Parse(hex.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255.0;
            return value <= 0.03928 ? value / 12.92 : Math.Pow((value + 0.055) / 1.055, 2.4);
        }

        return 0.2126 * Channel(0) + 0.7152 * Channel(2) + 0.0722 * Channel(4);
    }
}
