/*
 * Checks that command line options are read, that a bad one is named in the error, and that a
 * profile folder is tested for writing without leaving anything behind.
 */
using Tamberlyn.Desktop;

namespace Tamberlyn.Content.Tests.Desktop;

public sealed class OptionsTests
{
    [Fact]
    public void EveryOptionIsRead() => Assert.Equal(
        new Options("saves", new Uri("http://example.org:5480"), 0),
        Options.Parse(["--quality", "0", "--server", "http://example.org:5480", "--profile", "saves"]));

    [Fact]
    public void WithoutAQualityTheSettingsChoose() => Assert.Null(Options.Parse(["--profile", "saves"]).Quality);

    /// <summary>
    /// An option's name is not taken as the value of the one before it, and localhost:5480 is
    /// refused although it parses as a URI with the scheme "localhost".
    /// </summary>
    [Theory]
    [InlineData("--quality 6", "--quality")]
    [InlineData("--quality", "--quality")]
    [InlineData("--server localhost:5480", "--server")]
    [InlineData("--profile --quality 2", "--profile")]
    [InlineData("--quality 2 --fast", "--fast")]
    public void ABadOptionIsNamed(string line, string named) =>
        Assert.Contains(named, Assert.Throws<StartException>(() => Options.Parse(line.Split(' '))).Message);

    [Fact]
    public void AProfileThatCannotBeWrittenIsRefusedAndAGoodOneIsLeftClean()
    {
        using var folder = new TempFolder();
        GameSession.CheckProfile(folder.Path);
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));

        // A file where the folder should be makes the path unusable whatever rights the tests run
        // with.
        string file = Path.Combine(folder.Path, "a file");
        File.WriteAllText(file, "");
        Assert.Contains(file, Assert.Throws<StartException>(() => GameSession.CheckProfile(file)).Message);
    }
}
