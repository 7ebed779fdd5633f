/*
 * Checks what the saved profile keeps over a restart and how it treats text that is damaged or was
 * altered from outside. Tests write through DataStore, GameState or DatabaseManager, call Restart
 * to load the profile afresh, and read back. SettingsStore gives direct access to the key index
 * beneath DataStore.
 */
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Game.Tests.Shell;

public sealed class StoreTests : GameTest
{
    [Fact]
    public void TheIndexHoldsEachNameAndTypeOnceAndDropsDamagedEntries()
    {
        // Only the first entry has four fields with a number in second place; the short, empty and
        // non-numeric ones must go.
        SettingsStore.SetString("UsedKeys", "old}5}1}2|short}5}0||bad}x}0}1|");
        Restart();
        DataStore.SetInt("time", 2);
        Assert.False(DataStore.GetBool("time", true));
        DataStore.SetLong("time", -9);
        // The second write of a long adds no entry, while the int of the same name keeps its own,
        // so time is listed twice.
        DataStore.SetLong("time", long.MinValue);

        Assert.Matches(@"^old}\d{18}}1}2\|time}\d{18}}0}1\|time}\d{18}}0}3\|$", SettingsStore.GetString("UsedKeys"));
        Assert.Equal(long.MinValue, DataStore.GetLong("time"));
    }

    [Fact]
    public void ANewProfileGetsFullVolumeAndANameAndARestartChangesNeither()
    {
        Assert.Equal((1f, 1f), (DatabaseManager.instance.GetMusicVolume(), DatabaseManager.instance.GetSfxVolume()));
        DatabaseManager.instance.SetMusicVolume(0.3f);
        // Zero is a real setting here and must not be taken for a missing one, which would bring
        // back 1.
        DatabaseManager.instance.SetSfxVolume(0f);
        var name = GameState.playerName;
        Restart();

        Assert.Equal((0.3f, 0f), (DatabaseManager.instance.GetMusicVolume(), DatabaseManager.instance.GetSfxVolume()));
        Assert.NotEmpty(name);
        Assert.Equal(name, GameState.playerName);
    }

    /// <summary>
    /// Money adds up over the restart, 100 + 50, and the Cash leaves no trace in the text. Even a
    /// well-formed 9999|7|10 counts as changed and resets the lot.
    /// </summary>
    [Theory]
    [InlineData(null, "150|7|10")]
    [InlineData("9999|7|10", "0|0|0")]
    [InlineData("garbage", "0|0|0")]
    public void StatsBuildUpUnlessTheirTextWasChanged(string? changedTo, string expected)
    {
        GameState.AddCurrency(100, Currency.Money);
        GameState.AddCurrency(7, Currency.Gold);
        GameState.AddCurrency(5, Currency.Cash);
        GameState.AddXP(10);
        Restart();
        GameState.AddCurrency(50, Currency.Money);
        if (changedTo is not null)
        {
            DataStore.SetString("Stats", changedTo);
        }

        Assert.Equal(expected, GameState.LoadStatsData().Serialize());
    }

    [Fact]
    public void FieldFindsNeedAllTenPartsAndCountUpToNine()
    {
        // Ten entries are not enough: part 0 is missing, and 10 must not pass for it. The second
        // list holds 0 to 9 in any order, with a repeated 3 doing no harm.
        DataStore.SetString("FoundPartsFF1", "1,2,3,4,5,6,7,8,9,10,");
        DataStore.SetString("FoundPartsFF2", "9,0,1,2,3,3,4,5,6,7,8,");
        Array.ForEach([2, 5, 10], find => DataStore.SetBool("FoundFieldFind" + find, true));

        Assert.Equal((false, true, 5), (Utility.FoundAllParts(1), Utility.FoundAllParts(2), DataStore.LastFoundFieldFind()));
    }

    /// <summary>
    /// Matching ignores case and leaves the rest of a longer word standing. The spaces inside a
    /// phrase are masked too: 4 + 2 + 3 characters give nine stars.
    /// </summary>
    [Theory]
    [InlineData("Grass in the cockpit", "Grass in the cockpit")]
    [InlineData("BullSHITter, piss  off", "********ter, *********")]
    public void BadWordsAreMaskedInsideLongerOnes(string text, string cleaned) =>
        Assert.Equal(cleaned, Utility.CleanBadWords(text));
}
