/*
 * Fixes the map text format by one exact sample, Pinned, and checks how bad texts are refused. The
 * first tests write Pinned from objects and read it back; the next ones swap single pieces of it
 * and look for the matching reason. Others multiply stamps or props until the whole costs too
 * much, though each line is valid. The last feeds random mutants to the reader and builds a few of
 * those it accepts.
 */
using System.Globalization;
using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Maps.Text;
using Tamberlyn.Game.Terrain.Mud;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Tools.Maps;

namespace Tamberlyn.Content.Tests.Maps;

public sealed class MapTextTests : GameTest
{
    /// <summary>
    /// Nineteen header lines, then five blocks, each led by its count: mud, stamps, paths, props,
    /// routes. The replacements in the tests below search for pieces of this text, so a change here
    /// can leave them without a match.
    /// </summary>
    private const string Pinned =
        "Mud/Hill two\nWet and wild\n0\nTrue\nJo Doe\n-7\n512\n0.75\nTrue\n0.5\nFalse\nTrue\nFalse\n0.505\n2\n"
        + "1|0.25|True\n-1|0|False\n-1|0|False\n4|17|\n"
        + "1\n2|30|12.5/3/40.25|20|0.3|3\n"
        + "1\n1|2|103|250|45|35|0.12|0\n"
        + "1\n0|12.5|0.3|1|-1|10/-3|15/22|\n"
        + "1\n1|1.5|250|3|0|90|0|1|1|1|True|False|17|4|0.5|1/2/3!4/5/6.5|\n"
        + "1\nUp/down hill|abcdefghij|12.2;3.4;-0.2|7;0;45.7|\n";

    [Fact]
    public void TheFormatIsFixedAndNamesCannotBreakIt()
    {
        // The input is chosen to be altered by writing. A bar in a name becomes a slash, a line
        // break, even of two characters, becomes one space, and the size 512.7 is cut to 512.
        var map = new LevelBuilder
        {
            mapName = "Mud|Hill\ntwo",
            mapDescription = "Wet\r\nand wild",
            mapVisible = true,
            seed = -7,
            terrainSize = 512.7f,
            bumpsStrength = 0.75f,
            flatCenter = true,
            waterEnabled = true,
            waterHeight = 0.505f,
            mainTextureID = 2,
            usedExtraObjects = [new() { arrayID = 1, density = 0.25f, onlyByEdges = true }, new(), new()],
            ignoredExtraObjectIDs = [4, 17],
        };
        map.mudStamps.Add(new MudStamp
        {
            stampTextureID = 2,
            stampRotation = 30,
            stampPosition = new(12.5f, 3, 40.25f),
            stampSize = 20,
            mudDepth = 0.3f,
            mudViscosity = 3,
        });
        // Position, rotation and size lose their fractions, so 103.9 gives 103 and 45.5 gives 45;
        // the strength keeps two decimals, 0.12.
        map.stamps.Add(new TerrainStamp
        {
            stampAction = ModAction.LandscapeLowering,
            stampTextureID = 2,
            stampPosition = new(103.9f, 250.2f),
            stampRotation = 45.5f,
            stampSize = 35.9f,
            stampStrength = 0.125f,
        });
        // Path points are written as X and Z only, cut toward zero: 10.9 gives 10 and -3.7 gives
        // -3. The height of 4 is dropped.
        map.paths.Add(new TerrainPath
        {
            pathWidth = 12.5f,
            pathStrength = 0.3f,
            pathPattern = 1,
            extraInt = -1,
            pathPositions = [new(10.9f, 4, -3.7f), new(15, 0, 22)],
        });
        // Angles go to the nearest whole degree and a full turn becomes 0, so 359.9999 is written
        // 0, 89.9999 is 90 and 0.7 is 1.
        var prop = new PropLine(1, new(1.5f, 250, 3), new(359.9999f, 89.9999f, 0.7f), Vector3.One)
        {
            Extras = (true, false),
            Debris = (17, 4),
            Lift = 0.5f,
            Affectors = [(new(1, 2, 3), new(4, 5, 6.5f))],
        };
        // Checkpoints keep one decimal, with ties going to the even digit: 12.25 gives 12.2 and
        // -0.25 gives -0.2. The value -0.01 must come out as 0, without a minus sign.
        var route = new RouteLine("Up|down\nhill", "abcdefghij", [new(12.25f, 3.35f, -0.25f), new(7.05f, -0.01f, 45.67f)]);

        Assert.Equal(Pinned, MapText.Write(map, "Jo\nDoe", [prop.Write()], [route.Write()]));
    }

    /// <summary>
    /// Reading is more lenient than writing: decimal commas, capitals in a flag, empty list entries
    /// and path points of the wrong form are accepted, and each variant must be written back as
    /// Pinned.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData(".", ",")]
    [InlineData("True", "TRUE")]
    [InlineData("4|17|", "4||17")]
    [InlineData("15/22|", "15/22|1/2/3|x|")]
    public void ATextReadsBackAsItWasWritten(string from, string to)
    {
        var map = new LevelBuilder();
        // The empty case stands for the unchanged text, as Replace throws on an empty search
        // string.
        MapText.Read(from == "" ? Pinned : Pinned.Replace(from, to), map);

        // The builder keeps props and routes as lines, so each is parsed and written again here to
        // include those two formats in the check.
        Assert.Equal(Pinned, MapText.Write(
            map,
            "Jo Doe",
            map.propsStrings.Select(line => PropLine.Read(line).Write()),
            map.routeStrings.Select(line => RouteLine.Read(line).Write())));
    }

    /// <summary>
    /// Each case changes one piece of a good text, so the reason can come only from that piece. The
    /// stamp count of 2000000000 must be refused for running out of lines.
    /// </summary>
    [Theory]
    [InlineData("\n512\n", "\n0\n", "The map's size is 0; a map allows 50 to 2000.")]
    [InlineData("\n0.75\n", "\nNaN\n", "is not a number")]
    [InlineData("\n0.505\n2\n", "\n0.505\n11\n", "unknown ground")]
    [InlineData("1|0.25|True", "9|0.25|True", "unknown object")]
    [InlineData("1\n1|2|103", "2000000000\n1|2|103", "ends too soon")]
    [InlineData("1|2|103", "1|-1|103", "unknown stamp shape")]
    [InlineData("0|12.5|0.3|1|-1", "3|12.5|0.3|1|-1", "unknown ground")]
    [InlineData("1|1.5|250", "-1|1.5|250", "unknown prop")]
    [InlineData("|17|4|", "|17|999999|", "debris")]
    [InlineData("7;0;45.7", "7;0", "too short")]
    [InlineData("7;0;45.7", "7;0;1e30", "position")]
    public void ABadTextIsRefusedWithItsReason(string from, string to, string reason) => Assert.Contains(
        reason, Assert.Throws<FormatException>(() => MapText.Read(Pinned.Replace(from, to), new LevelBuilder())).Message);

    [Fact]
    public void ARefusalShowsNoControlCharacterOfTheText()
    {
        // Escape before "[2J" gives one question mark; return, tab, direction override and bell
        // give the next four, while printable characters stay.
        string text = Pinned.Replace("\n-7\n", "\n\u001b[2J\r\t\u202e\u0007-7\U0001F600\n");
        string message = Assert.Throws<FormatException>(() => MapText.Read(text, new LevelBuilder())).Message;
        Assert.StartsWith("\"?[2J????-7", message);
        Assert.DoesNotContain(
            message, letter => char.GetUnicodeCategory(letter) is UnicodeCategory.Control or UnicodeCategory.Format);
    }

    /// <summary>
    /// One such stamp is harmless; it is the sum that is refused. For the trees, 2000 stamps of 45
    /// make 90000, over the 40000 allowed. The same action counts as objects or trees depending on
    /// its last number, 1 or -1.
    /// </summary>
    [Theory]
    [InlineData("2|0|250|250|0|900|1|0", 2000, "large stamps")]
    [InlineData("4|0|250|250|0|150|1|1", 1000, "objects")]
    [InlineData("4|0|250|250|0|90|1|-1", 2000, "trees")]
    [InlineData("0|0|250|250|0|250|1|0", 80, "raise or lower")]
    [InlineData("3|0|250|250|0|250|1|0", 400, "large stamps")]
    public void ATextThatWouldTakeMinutesIsRefused(string stamp, int count, string reason)
    {
        string stamps = string.Concat(Enumerable.Repeat(stamp + '\n', count));
        // The sample's own stamp still follows the added ones, hence count + 1; a wrong count
        // would be refused for another reason.
        string text = Pinned.Replace("1\n1|2|103", $"{count + 1}\n{stamps}1|2|103");
        Assert.Contains(reason, Assert.Throws<FormatException>(() => MapText.Read(text, new LevelBuilder())).Message);

    }

    /// <summary>
    /// An empty reason means the text must be read: 300 props, and sizes of exactly 0.1 and 10, are
    /// still allowed.
    /// </summary>
    [Theory]
    [InlineData("|1|1|1|True|", 301, "This map has 301 props; a map holds at most 300.")]
    [InlineData("|10|0.1|10|True|", 300, "")]
    [InlineData("|10.5|1|1|True|", 1, "A prop's size is 10.5; a map allows 0.1 to 10.")]
    [InlineData("|1|0.09|1|True|", 1, "A prop's size is 0.09; a map allows 0.1 to 10.")]
    public void ATextCannotAskForMorePropsThanTheGameDrawsAtItsFrameRate(string scale, int count, string reason)
    {
        // The scale argument brings its own bars and the first of the two flags, so it fits
        // between the rotation and "False".
        string prop = "1|1.5|250|3|0|90|0" + scale + "False|17|4|0.5|1/2/3!4/5/6.5|\n";
        string props = string.Concat(Enumerable.Repeat(prop, count));
        // Count and prop line are replaced together, which keeps the block consistent.
        string text = Pinned.Replace("1\n1|1.5|250|3|0|90|0|1|1|1|True|False|17|4|0.5|1/2/3!4/5/6.5|\n", $"{count}\n{props}");
        string? refusal = Record.Exception(() => MapText.Read(text, new LevelBuilder()))?.Message;
        Assert.True(reason == "" ? refusal is null : refusal?.Contains(reason) == true, refusal);
    }

    [Fact]
    public void AThousandMutatedTextsAreReadOrRefusedAndThoseReadBuild()
    {
        string[] nasty =
            ["-1", "0", "1", "7", "49", "1999", "-2147483648", "2147483647", "1e38", "1e-40", "NaN", "", "\n", "|", "x"];
        string[] pieces = System.Text.RegularExpressions.Regex.Split(SampleMap.Text(12, 6, 8), @"([|/;!\n])");
        var random = new SeededRandom(5);
        List<string> accepted = [];
        for (int i = 0; i < 1000; i++)
        {
            // A copy, so the changes of one mutant do not carry over to the next.
            string[] mutant = [.. pieces];
            for (int changes = random.Range(1, 8); changes > 0; changes--)
            {
                // Even indexes hold the fields and odd ones the separators caught by the split, so
                // only fields are overwritten.
                mutant[2 * random.Range(0, mutant.Length / 2)] = random.Pick(nasty);
            }

            try
            {
                MapText.Read(string.Concat(mutant), new LevelBuilder());
                accepted.Add(string.Concat(mutant));
            }
            catch (FormatException refusal)
            {
                // Only FormatException is caught: any other exception from the reader ends the
                // test as a failure.
                Assert.NotEmpty(refusal.Message);
            }
        }

        // Keeps the test meaningful: both outcomes must occur often.
        Assert.InRange(accepted.Count, 50, 950);
        // Select is lazy, so each map is built only when the loop reaches it and has its frames
        // before the next one replaces it.
        foreach (LevelBuilder map in accepted.Take(6).Select(SampleMap.Build))
        {
            RunFrames(5);
            // A mutant may have lost its spawn point, which reading allows but driving does not.
            Assert.True(map.IsBuilt || map.Failure == "This map has no spawn point.");
        }
    }
}
