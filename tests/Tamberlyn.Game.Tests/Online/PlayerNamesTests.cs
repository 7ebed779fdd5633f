/*
 * Players' names are compared by how they look on screen, so that one player can't pass for
 * another. LookAlike judges a pair, and ShownApart numbers the later names in a list that resemble
 * earlier ones. The last test draws characters with the game's own typefaces to find those that
 * leave no mark, so adding or changing a typeface can alter its result.
 */
using SkiaSharp;
using Tamberlyn.Engine.Interface.Text;
using Tamberlyn.Game.Online;

namespace Tamberlyn.Game.Tests.Online;

public sealed class PlayerNamesTests
{
    /// <summary>
    /// Spaces and undrawn characters don't count, but a visible digit does: "A nn" passes for
    /// "Ann", "Ann 2" doesn't. Case and shape are both ignored, so "BiII" matches "bill" although
    /// the two differ in both ways.
    /// </summary>
    [Theory]
    [InlineData("Ann", "Ann\u034f", true)] // combining grapheme joiner
    [InlineData("Ann", "Ann\ufe0f", true)] // variation selector
    [InlineData("Ann", "Ann\u180b", true)] // Mongolian variation selector
    [InlineData("Ann", "Ann\u17b4", true)] // Khmer inherent vowel
    [InlineData("Ann", "Ann\u3164", true)] // Hangul filler
    [InlineData("Ann", "Ann\u115f", true)] // Hangul choseong filler
    [InlineData("Ann", "Ann\u2800", true)] // blank braille pattern
    [InlineData("Ann", "An\u200dn", true)]
    [InlineData("Ann", "Ann\U000e0041", true)] // a tag letter
    [InlineData("Ann", "A nn", true)]
    [InlineData("Ann", "Ann\u4e00", true)] // a letter that the typefaces lack, and so draw as nothing
    [InlineData("Ann", "A\u0578\u0578", true)] // Armenian vo
    [InlineData("Ann", "\u0410nn", true)]
    [InlineData("Ann", "ANN", true)]
    [InlineData("Bill", "BiII", true)]
    [InlineData("Bill", "bill", true)]
    [InlineData("BiII", "bill", true)]
    [InlineData("Sam", "Sarn", true)]
    [InlineData("Iris", "iris", true)]
    [InlineData("Iris", "lris", true)]
    [InlineData("Jos\u00e9", "Jose\u0301", true)]
    [InlineData("Ann", "Anne", false)]
    [InlineData("Ann", "Amm", false)]
    [InlineData("Bill", "Bil", false)]
    [InlineData("Sam", "San", false)]
    [InlineData("Bob", "Rob", false)]
    [InlineData("Jos\u00e9", "Jose", false)]
    [InlineData("Ann", "Ann 2", false)]
    public void Names_that_draw_alike_or_differ_only_in_case_pass_for_each_other(string one, string other, bool alike) =>
        Assert.Equal((alike, alike), (PlayerNames.LookAlike(one, other), PlayerNames.LookAlike(other, one)));

    [Fact]
    public void A_later_name_that_looks_like_an_earlier_one_is_shown_with_a_number()
    {
        // The number counts the names of one look so far, so the lookalikes of "Ann" get 2, 3 and
        // 4. The last entry really is called "Ann 2", which is how the third is already shown, so
        // it gets a number of its own. Order matters: the first holder keeps the plain name.
        Assert.Equal(
            ["Ann", "Bob", "Ann\u034f 2", "ann 3", "A\u0578\u0578 4", "Sam", "Sarn 2", "Ann 2 2"],
            PlayerNames.ShownApart(["Ann", "Bob", "Ann\u034f", "ann", "A\u0578\u0578", "Sam", "Sarn", "Ann 2"]));
    }

    [Fact]
    public void Every_letter_that_leaves_no_pixel_in_the_game_s_typefaces_is_invisible_in_a_name()
    {
        // Drawn on its own, as labels draw each character; the notice lists a few of those missed.
        List<string> missed = [];
        using SKBitmap picture = new(32, 32, SKColorType.Alpha8, SKAlphaType.Premul);
        using SKCanvas canvas = new(picture);
        using SKPaint ink = new() { Color = SKColors.White, IsAntialias = true };
        SKFont[] fonts = [.. Typeface.All.Select(face => face.CreateFont(16))];
        // The counter is an int because a char would wrap round after its largest value and the
        // loop would never end.
        for (int point = 0; point <= char.MaxValue; point++)
        {
            string letter = ((char)point).ToString();
            // One typeface that draws the letter is enough to make it visible.
            if (fonts.Any(font => Draws(font, letter)))
            {
                continue;
            }

            // Either Clean removes the letter or LookAlike disregards it; both leave the name
            // equal to "Ann".
            if (!PlayerNames.LookAlike("Ann", PlayerNames.Clean("Ann" + letter)))
            {
                missed.Add($"U+{point:X4}");
            }
        }

        // Done before the assertion, which would otherwise skip it by throwing.
        Array.ForEach(fonts, font => font.Dispose());
        Assert.True(
            missed.Count == 0, $"{missed.Count} letters draw nothing and yet tell a name apart: {string.Join(" ", missed.Take(20))}");

        bool Draws(SKFont font, string letter)
        {
            // The bitmap is shared by all calls, so ink from the letter before has to go first.
            canvas.Clear(SKColors.Transparent);
            canvas.DrawText(letter, 8, 20, font, ink);
            // Alpha8 holds one byte of coverage per pixel, so a single byte above zero, even from
            // a faint smoothed edge, counts as drawn.
            return picture.GetPixelSpan().IndexOfAnyExcept((byte)0) >= 0;
        }
    }
}
