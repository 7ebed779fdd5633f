using System.Text;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Server.Maps;

namespace Tamberlyn.Server.Tests.Maps;

public sealed class MapTextTests
{
    private const string Header = "Hill\nA test\n0\nTrue\nAnn\n5\n500\n2\nTrue\n2\nFalse\nTrue\nFalse\n0.3\n0\n"
        + "-1|0|False\n-1|0|False\n-1|0|False\n\n";

    [Fact]
    public void ReadingATextCostsLittleHoweverItsLinesFall()
    {
        // Near the largest text taken: one long record, many short ones, and bare line breaks.
        const int Room = MapProtocol.MaxMapBytes - 1024;
        (string Block, int Lines, string Last)[] shapes =
        [
            (Block(1, new string('x', Room)), 1, new string('x', Room)),
            (Block(Room / 16, "0|0|1/0/1|1|1|1"), Room / 16, "0|0|1/0/1|1|1|1"),
            (Block(Room, ""), Room, ""),
        ];

        Assert.All(shapes, shape =>
        {
            var bytes = Encoding.UTF8.GetBytes(Header + shape.Block + "0\n0\n0\n0\n\u00e9");
            var before = GC.GetAllocatedBytesForCurrentThread();
            var text = MapText.Parse(bytes)!;
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 * 1024);
            Assert.Equal((shape.Lines, shape.Last, 0), (text.MudStamps.Count, text.MudStamps.Last(), text.Routes.Count));
        });
    }

    private static string Block(int count, string line) => $"{count}\n" + string.Concat(Enumerable.Repeat(line + "\n", count));
}
