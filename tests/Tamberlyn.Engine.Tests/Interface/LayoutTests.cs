/*
 * Checks where widgets land, how rows and text are measured and what geometry is drawn. Put builds
 * the widgets, and their rectangles are read straight after a change, without running frames. The
 * drawing tests rebuild a DrawList and inspect its vertices and batches.
 */
namespace Tamberlyn.Engine.Tests.Interface;

public sealed class LayoutTests : InterfaceTest
{
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(960, 540, 0.75f)]
    [InlineData(2560, 1080, 1.5f)]
    public void AWidgetKeepsToItsCornerAndScalesWithTheWindow(int width, int height, float scale)
    {
        Widget widget = Put(new Panel()).Widget;
        widget.AnchorMin = widget.AnchorMax = widget.Pivot = Anchor.TopRight;
        widget.Position = new Vector2(-20, -20);
        (Display.Width, Display.Height) = (width, height);
        // The smaller of the two window ratios to 1280 by 720 sets the scale: 2560 by 1080 gives
        // 1.5, so the corners are (2380, 990) and (2530, 1050).
        Assert.Equal(
            new Area(Display.Size - new Vector2(120, 60) * scale, Display.Size - new Vector2(20) * scale), widget.ScreenRect);

        widget.ScreenPosition = new Vector2(300, 150);
        // With the pivot at the top right, the position on screen is the rectangle's maximum
        // corner.
        Assert.Equal(0, Vector2.Distance(new Vector2(300, 150), widget.ScreenRect.Max), 0.01);
    }

    [Fact]
    public void ARowSharesItsRoomSkipsHiddenChildrenAndIsAsTallAsItsWrappedText()
    {
        Layout row = Put(new Layout { Spacing = 10, Padding = 5 }, width: 320, height: 0);
        Put(new Panel(), height: 10, parent: row);
        Put(new Panel(), parent: row).Object.Active = false;
        var text = new Label { Text = "one two three four five six seven eight nine ten", FontSize = 20, Wraps = true };
        Put(text, width: 0, height: 0, parent: row).Widget.Grow = 1;

        // The row starts at 640 - 160 = 480, then come 5 padding, 100 panel and 10 spacing, which
        // makes 595. Of 320 that leaves 200, as the hidden panel takes neither width nor spacing.
        Assert.Equal((595f, 200f), (text.Widget.ScreenRect.Min.X, text.Widget.Rect.Width));
        // At a width of 1000 the text fits on one line, so this is three lines plus padding above
        // and below.
        Assert.Equal(3 * text.HeightFor(1000) + 10, row.Widget.Rect.Height, 0.01);
    }

    [Fact]
    public void MarkupTakesNoRoomUnlessItIsEscaped()
    {
        static float Width(string text, bool rich) => new Label { Text = text, Rich = rich }.TextWidth;
        const string Coloured = "<color=#ff00ffff>[Al] </color>hi";
        Assert.Equal(Width("[Al] hi", false), Width(Coloured, true));
        Assert.Equal(Width(Coloured, false), Width(RichText.Escape(Coloured), true));
        // A lone bracket or a colour that cannot be read is no markup and takes its room as plain
        // text.
        Assert.Equal(Width("a < b <color=#zz> <", false), Width("a < b <color=#zz> <", true));
    }

    [Theory]
    [InlineData(FillKind.Horizontal, 0.25f, false, 2500)]
    [InlineData(FillKind.Radial, 0.125f, false, 1250)]
    [InlineData(FillKind.Radial, 0.75f, false, 7500)]
    [InlineData(FillKind.Radial, 0.75f, true, 3000)]
    public void APictureCoversOnlyItsFilledAndUnclippedPart(FillKind fill, float amount, bool clipped, float pixels)
    {
        Widget frame = Put(new WidgetGroup(), width: 40, height: 100).Widget;
        frame.Clips = clipped;
        Put(new Picture { Sprite = new Texture(4, 4), Fill = fill, FillAmount = amount }, height: 100, parent: frame);
        using var list = new DrawList();
        list.Rebuild();
        // The picture is 100 by 100, so a quarter is 2500. Clipping leaves the middle 40 by 100,
        // and three quarters of that are 3000.
        Assert.Equal(pixels, list.Vertices.Chunk(4).Sum(AreaOf), 1f);
    }

    [Fact]
    public void TextIsOneBatchThatCostsNoAllocationAndSurvivesAFullAtlas()
    {
        Label label = Put(new Label { Text = "ABCDEFGHIJKLMNOPQRST" }, width: 0, height: 0);
        label.Widget.Scale = 0.72f;
        using var list = new DrawList();
        // Each step needs the letters at a new size, 160 sizes in all, which is what fills the
        // atlas.
        for (label.FontSize = 60; label.FontSize < 100; label.FontSize += 0.25f)
        {
            list.Rebuild();
            Assert.Equal(new DrawBatch(null, 0, 20 * 4), Assert.Single(list.Batches));
        }

        // Done once before measuring, so that any one-time growth is not counted.
        list.Rebuild();
        long before = GC.GetAllocatedBytesForCurrentThread();
        list.Rebuild();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Half the cross product of the diagonals is the area of a quad, also when two corners
    /// coincide and it is a triangle.
    /// </summary>
    private static float AreaOf(DrawVertex[] quad) =>
        MathF.Abs(Vector2.Cross(quad[2].Position - quad[0].Position, quad[3].Position - quad[1].Position)) / 2;
}
