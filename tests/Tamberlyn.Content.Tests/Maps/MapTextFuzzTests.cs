/*
 * Checks by random mutation that the server and the game agree on which map texts are good. Mutant
 * damages a shipped or sample text, and Verdicts sends it to a test server and gives the same
 * bytes to the game. Both must accept it, or both must refuse it for the same reason. Accepted
 * texts are collected, and a few go through a real build at the end.
 */
using System.Text;
using System.Text.RegularExpressions;
using Tamberlyn.Game.Maps;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Server.Maps;
using Tamberlyn.Game.Maps.Text;
using Tamberlyn.Protocol;
using Tamberlyn.Tools.Maps;

namespace Tamberlyn.Content.Tests.Maps;

public sealed class MapTextFuzzTests : GameTest
{
    /// <summary>
    /// The game puts this before a reader's message, while the server sends the message alone.
    /// </summary>
    private const string CannotLoad = "This map cannot be loaded. ";

    /// <summary>
    /// Values at the edges of parsing: one past each end of a 32-bit integer, a decimal comma, a
    /// float too small for full precision, a digit that is not ASCII, and separators that change
    /// the number of fields.
    /// </summary>
    private static readonly string[] Nasty =
    [
        "True", "false", "-1", "0", "1", "7", "49", "2147483648", "-2147483649", "1.5", "1,5", "1e38", "1e-40", "NaN", "Infinity",
        "", " 3 ", "+2", "0x1", "x", "\u0661", "|", "/", ";", "!", "\n", "||", "0/0", "1;2;3", "1/2/3!4/5/6", "\r",
    ];

    /// <summary>
    /// The first four can be inserted together with a new field. The line break and the empty
    /// string are used only to replace a separator, which splits a line or glues two fields
    /// together.
    /// </summary>
    private static readonly string[] Separators = ["|", "/", ";", "!", "\n", ""];

    private static readonly HttpClient Web = new(new SocketsHttpHandler { UseProxy = false });

    [Fact]
    public async Task TheServerTakesJustTheShippedMapsMutationsThatTheGameLoadsAndRefusesTheRestInTheGamesWords()
    {
        string[] shipped = [.. StarterMap.Shipped().Select(map => map.Text), SampleMap.Text(12, 6, 8)];
        using var host = new TestServer();

        // The header's last line is read as whole numbers; a stored map with a word there failed every player.
        string starter = shipped[0];
        // Steps past eighteen line breaks to the start of the nineteenth line, the last of the
        // header.
        int ignoredLine = Enumerable.Range(0, 18).Aggregate(0, (at, _) => starter.IndexOf('\n', at) + 1);
        string wordThere = starter[..ignoredLine] + "True" + starter[starter.IndexOf('\n', ignoredLine)..];
        Assert.Equal(("\"True\" is not a whole number.", CannotLoad + "\"True\" is not a whole number."), await Verdicts(host, wordThere));

        // The fixed seed repeats the same mutants in each run, so a failure can be reproduced.
        var random = new SeededRandom(31);
        List<string> accepted = [];
        HashSet<string> reasons = [];
        for (int i = 0; i < 1500; i++)
        {
            string text = Mutant(random.Pick(shipped), random);
            (string? server, string? game) = await Verdicts(host, text);
            // A missing spawn point is the one refusal that the game words without its prefix.
            Assert.True(
                server is null ? game is null : game == (server == MapLimits.NoSpawnPoint ? server : CannotLoad + server),
                $"The server says {server ?? "yes"}, the game {game ?? "yes"}, to:\n{text}");
            (server is null ? accepted : null)?.Add(text);
            // An accepted text adds the empty string, so acceptance counts as one of the reasons.
            reasons.Add(server ?? "");
        }

        // Guards the test itself: if nearly all mutants were refused, or for only a few reasons,
        // agreement would prove little.
        Assert.InRange(accepted.Count, 60, 1400);
        Assert.InRange(reasons.Count, 20, 1500);

        // The game's whole road, through the build, for some that both take.
        foreach (string text in accepted.Take(4))
        {
            LevelBuilder map = SampleMap.Build(text);
            Assert.True(map.IsBuilt, map.Failure);
        }
    }

    /// <summary>What the server answers to an upload, and what the game tells a player who opens the map to drive it.</summary>
    private static async Task<(string? Server, string? Game)> Verdicts(TestServer host, string text)
    {
        // The game later decodes these same bytes, so a character changed by the encoding is
        // changed for both sides.
        byte[] upload = Encoding.UTF8.GetBytes(text);
        // Id and owner key stay the same, so later mutants arrive under an id that an accepted one
        // has already stored.
        using var form = new MultipartFormDataContent { { new ByteArrayContent(upload), "file", "fuzzFUZZfz" } };
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(host.Address, ServerPaths.MapUpload)) { Content = form };
        request.Headers.Add(MapProtocol.OwnerKeyHeader, "fuzzer");
        using HttpResponseMessage reply = await Web.SendAsync(request);
        string answer = await reply.Content.ReadAsStringAsync();
        // Only a success status together with the success text counts as taken; any other answer
        // is kept as the reason.
        string? server = reply.IsSuccessStatusCode && answer == MapProtocol.Success ? null : answer;
        // Opened for driving, because only then does the game refuse a map without a spawn point.
        var game = new LevelBuilder { playingScene = true };
        if (server is not null)
        {
            game.OnLevelDownloaded(Encoding.UTF8.GetString(upload));
            return (server, game.Failure);
        }

        // Taken by the server: read as the game would before it builds; a few are built to the end above.
        string? refusal = Record.Exception(() => MapText.Read(Encoding.UTF8.GetString(upload), game))?.Message;
        return (null, refusal);
    }

    /// <summary>One to three changes to lines and fields, about half of them in the header.</summary>
    private static string Mutant(string text, SeededRandom random)
    {
        // The capturing group keeps the separators, so "1|2" becomes "1", "|", "2" and joining the
        // pieces restores the text.
        List<string> pieces = [.. Regex.Split(text, @"([|/;!\n])")];
        // The index of the nineteenth line break, which ends the header.
        int headerEnd = Enumerable.Range(0, pieces.Count).Where(i => pieces[i] == "\n").Skip(18).First();
        for (int changes = random.Range(1, 4); changes > 0; changes--)
        {
            // Even indexes hold fields, odd ones the separators between them.
            int field = 2 * random.Range(0, (random.Chance(0.5f) ? headerEnd : pieces.Count) / 2);
            switch (random.Range(0, 6))
            {
                case 0 or 1:
                    pieces[field] = random.Pick(Nasty);
                    break;
                // The last field has no separator after it; the guard then sends the draw to the
                // default case.
                case 2 when field + 1 < pieces.Count:
                    pieces.RemoveRange(field, 2);
                    break;
                case 3:
                    // A field goes in with its separator, so fields stay at even indexes.
                    pieces.InsertRange(field, [random.Pick(Nasty), random.Pick(Separators[..4])]);
                    break;
                case 4 when field + 1 < pieces.Count:
                    pieces[field + 1] = random.Pick(Separators);
                    break;
                default:
                    // Without a later line break this is -1, the test below fails and the text
                    // stays as it is.
                    int line = pieces.IndexOf("\n", field);
                    // On the first line nothing is found, and -1 + 1 gives the start of the text.
                    // Max keeps the search index from going negative for field 0.
                    int start = pieces.LastIndexOf("\n", Math.Max(field - 1, 0)) + 1;
                    if (line > start)
                    {
                        List<string> whole = pieces.GetRange(start, line - start + 1);
                        // Either the line comes twice, which makes its block's count wrong, or a
                        // blank line pushes the following ones down by one.
                        pieces.InsertRange(start, random.Chance(0.5f) ? whole : ["\n"]);
                    }

                    break;
            }
        }

        return string.Concat(pieces);
    }
}
