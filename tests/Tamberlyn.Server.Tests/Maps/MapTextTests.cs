/*
 * Holds the reading and checking of map texts to a memory budget, using texts near the size limit
 * that are shaped to be costly. Each test builds its bytes first, then compares this thread's
 * allocation counter before and after a call, so the measured work has to run on the calling
 * thread. Limits are multiples of the text's length, except for parsing, which gets a fixed one.
 */
using System.Text;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Server.Maps;

namespace Tamberlyn.Server.Tests.Maps;

public sealed class MapTextTests
{
    private const string Header = "Hill\nA test\n0\nTrue\nAnn\n5\n500\n2\nTrue\n2\nFalse\nTrue\nFalse\n0.3\n0\n"
        + "-1|0|False\n-1|0|False\n-1|0|False\n\n";

    [Fact]
    public void ReadingATextCostsLittleHoweverItsLinesAndFieldsFall()
    {
        // Near the largest text taken: one long record, many short ones, bare line breaks, and a route of bare separators.
        const int Room = MapProtocol.MaxMapBytes - 1024;
        (string Blocks, int Lines, string Last)[] shapes =
        [
            (Block(1, new string('x', Room)) + "0\n0\n0\n0\n", 1, new string('x', Room)),
            (Block(Room / 16, "0|0|1/0/1|1|1|1") + "0\n0\n0\n0\n", Room / 16, "0|0|1/0/1|1|1|1"),
            (Block(Room, "") + "0\n0\n0\n0\n", Room, ""),
            ("0\n0\n0\n0\n" + Block(1, "Run|abcdefghij|" + new string('|', Room)), 0, ""),
        ];

        using var data = new TempFolder();
        using var database = new Database(Path.Combine(data.Path, "routes.db"));
        var routes = new RouteFloors(database);
        database.InTransaction(() => routes.Open(() => []));
        Assert.All(shapes, shape =>
        {
            // The short record is 15 characters and a line break, so Room / 16 of them fill Room
            // just as the single long record does.
            var bytes = Encoding.UTF8.GetBytes(Header + shape.Blocks + "\u00e9");
            var before = GC.GetAllocatedBytesForCurrentThread();
            var text = MapText.Parse(bytes)!;
            // The same limit holds for one line or Room lines, so parsing cannot make a string for
            // each line; MudStamps is read only after the measurement.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 * 1024);
            Assert.Equal((shape.Lines, shape.Last), (text.MudStamps.Count, text.MudStamps.LastOrDefault() ?? ""));

            // Walking the records makes each into a string once, and no more.
            before = GC.GetAllocatedBytesForCurrentThread();
            routes.Put("abcdefghij", "Ann", text);
            // A .NET character takes two bytes, so one string of each record costs about twice the
            // text; a second would make it four times.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 3L * bytes.Length);

            // The check before a text is stored reads each record at most twice, and keeps none.
            before = GC.GetAllocatedBytesForCurrentThread();
            Assert.NotNull(MapTextCheck.Refusal(text));
            // Two readings come to about four times the text; a third would make six.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 5L * bytes.Length);
        });
    }

    [Fact]
    public void ARecordOfBareSeparatorsCostsNoMoreThanItsText()
    {
        // Each record, and the header's list of ignored objects, near the largest text taken and read only as far as it may reach.
        string bars = new('|', MapProtocol.MaxMapBytes - 1024);
        (string Name, string Text)[] shapes =
        [
            ("stamp", Header + "0\n1\n" + bars + "\n0\n0\n0\n"),
            ("path", Header + "0\n0\n1\n" + bars + "\n0\n0\n"),
            ("path of points", Header + "0\n0\n1\n0|1|1|0|0|" + string.Concat(Enumerable.Repeat("1/2|", bars.Length / 4)) + "\n0\n0\n"),
            ("prop", Header + "0\n0\n0\n1\n" + bars + "\n0\n"),
            ("prop's bend", Header + "0\n0\n0\n1\n1|1|0|1|0|0|0|1|1|1|False|False|0|0|0|1/2/3!" + bars.Replace('|', '!') + "\n0\n"),
            ("mud pit", Header + "1\n0|0|" + bars.Replace('|', '/') + "\n0\n0\n0\n0\n"),
            ("slot", Header.Replace("-1|0|False\n\n", "-1|0|False" + bars + "\n\n") + "0\n0\n0\n0\n0\n"),
            ("ignored objects", Header[..^1] + bars + "\n0\n0\n0\n0\n0\n"),
        ];
        Assert.All(shapes, shape =>
        {
            byte[] bytes = Encoding.UTF8.GetBytes(shape.Text);
            long before = GC.GetAllocatedBytesForCurrentThread();
            string? refusal = MapTextCheck.Refusal(bytes, out _);
            long cost = GC.GetAllocatedBytesForCurrentThread() - before;
            // One string of the text fits the limit at twice its bytes. An array of fields would
            // not: on a 64-bit system it takes an eight-byte reference for each one-byte
            // separator.
            Assert.True(cost <= 3L * bytes.Length, $"{shape.Name}: {cost / 1024} KB for {bytes.Length / 1024} KB, {refusal}");
        });
    }

    private static string Block(int count, string line) => $"{count}\n" + string.Concat(Enumerable.Repeat(line + "\n", count));
}
