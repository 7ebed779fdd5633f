/*
 * Settings are written through SettingsStore, the runtime is restarted or the file awaited, and
 * the result is read back through the store or from disk. Kind and value must survive a restart.
 * Saving needs no explicit call, and a store that can't be read is kept under another name.
 */
namespace Tamberlyn.Engine.Tests.Storage;

public sealed class SettingsStoreTests : EngineTest
{
    private string StorePath => Path.Combine(ProfileFolder, SettingsStore.FileName);

    [Fact]
    public void ValuesKeepTheirKindAcrossARestart()
    {
        SettingsStore.SetInt("count", -3);
        // A whole number is the hard case for a float: written as a bare 1, it could come back as
        // an integer.
        SettingsStore.SetFloat("volume", 1f);
        SettingsStore.SetFloat("odd", float.NaN);
        SettingsStore.SetString("name", "Zoë \"|\n");
        Restart();

        Assert.Equal((-3, 1f, "Zoë \"|\n"),
            (SettingsStore.GetInt("count"), SettingsStore.GetFloat("volume"), SettingsStore.GetString("name")));
        // "volume" holds a float, so asking for an integer yields the fallback 7. NaN passes
        // because tuples compare with Equals, under which NaN equals itself.
        Assert.Equal((7, float.NaN), (SettingsStore.GetInt("volume", 7), SettingsStore.GetFloat("odd")));
    }

    [Fact]
    public void ChangesReachTheDiskByThemselvesAndAReaderNeverSeesHalfAFile()
    {
        for (var round = 0; round < 10; round++)
        {
            var text = $"round {round} {new string('x', 300_000)} end";
            SettingsStore.SetString("text", text);
            AwaitOutside(() =>
            {
                var stored = File.Exists(StorePath) ? File.ReadAllText(StorePath) : "{}";
                Assert.EndsWith("}", stored);
                return stored.Contains(text);
            });
        }
    }

    [Fact]
    public void EveryUnreadableStoreIsSetAsideUntouched()
    {
        // The last three are valid JSON but lack usable groups, so parsing without an error isn't
        // enough.
        string[] damaged = ["{\"Integers\": {\"Coins\": 12", "", "null", "{}", "{\"Integers\":null,\"Floats\":{},\"Texts\":{}}"];
        foreach (var text in damaged)
        {
            // The runtime is stopped before the file is replaced, so that the damaged text is what
            // the next start finds.
            Runtime.Stop();
            File.WriteAllText(StorePath, text);
            Restart();
            Assert.False(SettingsStore.Has("Coins"));
            SettingsStore.SetInt("Coins", 1);
        }

        // File names are compared in sorted order, so they must sort in the order in which the
        // stores were set aside.
        Assert.Equal(damaged, Directory.GetFiles(ProfileFolder, "*.unreadable-*").Order().Select(File.ReadAllText));
    }
}
