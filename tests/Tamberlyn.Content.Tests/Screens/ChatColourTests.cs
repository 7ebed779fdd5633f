using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Online.Chat;
using Tamberlyn.Game.Services.Rooms;

namespace Tamberlyn.Content.Tests.Screens;

public sealed class ChatColourTests
{
    [Fact]
    public void Every_senders_name_reads_on_the_dark_panel_and_the_light_colours_stay_as_chosen()
    {
        float ink = ChatLines.Luminance(Theme.Ink);
        foreach (string color in ChatLines.Colors)
        {
            string shown = ChatLines.MadeSafe(ChatLines.Line(color, "Ann", "hello"), new NetPlayer())!;
            string hex = shown[(shown.IndexOf("=#", StringComparison.Ordinal) + 2)..][..6];
            float name = ChatLines.Luminance(Color.Hex(Convert.ToUInt32(hex, 16)));
            Assert.True((name + 0.05f) / (ink + 0.05f) >= 4.5f, $"{color} is shown as #{hex}.");
            Assert.True(ChatLines.Luminance(Color.Hex(Convert.ToUInt32(color[1..7], 16))) < 0.22f || hex == color[1..7], color);
        }
    }
}
