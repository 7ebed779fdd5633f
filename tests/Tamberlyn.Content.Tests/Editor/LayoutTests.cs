using static Tamberlyn.Tools.Editor.Mapmaker;

namespace Tamberlyn.Content.Tests.Editor;

/// <summary>The editor's screen as a player meets it: what can be set, and that nothing lies on anything else.</summary>
public sealed class LayoutTests : EditorTest
{
    [Fact]
    public void The_seed_and_the_size_are_typed_to_either_end_of_their_ranges()
    {
        Click("Terrain", "Advanced");
        (string Seed, string Size, int WantedSeed, int WantedSize)[] typed =
        [
            ("0", "300", 0, 300), ("9999", "1000", 9999, 1000), ("123456", "12", 1234, 300), ("", "4000", 1234, 1000),
        ];
        foreach ((string seed, string size, int wantedSeed, int wantedSize) in typed)
        {
            Enter("Seed field", seed);
            Enter("Size field", size);
            Click("Generate");
            Assert.Equal((wantedSeed, wantedSize), (Map.seed, Map.terrainSize));
            Assert.Equal($"{wantedSeed}", OnScreen.Find<InputField>("Seed field").Text);
        }
    }

    private static void Enter(string field, string text)
    {
        OnScreen.Click(field);
        InputQueue.Key(KeyCode.LeftControl, true);
        InputQueue.TapKey(KeyCode.A);
        InputQueue.Key(KeyCode.LeftControl, false);
        InputQueue.TapKey(KeyCode.Backspace);
        InputQueue.Type(text);
        OnScreen.Tap(KeyCode.Enter);
    }
}
