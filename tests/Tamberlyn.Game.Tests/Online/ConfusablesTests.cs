/*
 * Confusables.Skeleton reduces a text to a form that is equal for texts that look alike, and these
 * pairs fix what it must join and what it must keep apart.
 */
using Tamberlyn.Game.Online;

namespace Tamberlyn.Game.Tests.Online;

public sealed class ConfusablesTests
{
    /// <summary>
    /// Composed and decomposed accents agree in either order of the marks, and characters without a
    /// shape drop out. An accent itself still counts, so "José" and "Jose" stay apart.
    /// </summary>
    [Theory]
    [InlineData("Ann", "\u0410nn", true)]
    [InlineData("paypal", "\u0440\u0430ypal", true)]
    [InlineData("Jos\u00e9", "Jose\u0301", true)]
    [InlineData("\u1ec7", "e\u0302\u0323", true)]
    [InlineData("\u1ec7", "e\u0323\u0302", true)]
    [InlineData("\ud55c", "\u1112\u1161\u11ab", true)]
    [InlineData("Ann", "Ann\u034f", true)]
    [InlineData("Ann", "An\ufe0fn", true)]
    [InlineData("Ann", "Ann\U000e0041", true)]
    [InlineData("Sam", "Sarn", true)]
    [InlineData("Bill", "BiII", true)]
    [InlineData("Ann", "Anne", false)]
    [InlineData("Jos\u00e9", "Jose", false)]
    [InlineData("Bob", "Rob", false)]
    public void TextsThatLookAlikeHaveOneSkeleton(string one, string other, bool alike) =>
        Assert.Equal(alike, Confusables.Skeleton(one) == Confusables.Skeleton(other));
}
