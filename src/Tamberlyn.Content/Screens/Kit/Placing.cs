namespace Tamberlyn.Content.Screens.Kit;

/// <summary>Adjustments that chain onto anything that <see cref="Ui"/> builds.</summary>
public static class Placing
{
    extension<T>(T part)
        where T : Component
    {
        /// <summary>Pins it to an anchor of its parent, outside any layout. From an edge the offsets run inward.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0)
        {
            Widget widget = part.Require<Widget>();
            widget.AnchorMin = widget.AnchorMax = widget.Pivot = anchor;
            widget.Position = new Vector2(anchor.X == 1 ? -x : x, anchor.Y == 1 ? -y : y);
            widget.IgnoreLayout = true;
            return part;
        }

        /// <summary>Covers its parent, less the margins, outside any layout.</summary>
        public T Stretched(Insets margins = default) => part.Spanning(Vector2.Zero, Vector2.One, margins);

        /// <summary>Covers the part of its parent between two anchors. Where they coincide, size it afterwards.</summary>
        public T Spanning(Vector2 from, Vector2 to, Insets margins = default)
        {
            Widget widget = part.Require<Widget>();
            (widget.AnchorMin, widget.AnchorMax, widget.IgnoreLayout) = (Vector2.Min(from, to), Vector2.Max(from, to), true);
            widget.Pivot = new Vector2(from.X == to.X ? from.X : 0.5f, from.Y == to.Y ? from.Y : 0.5f);
            widget.Position = new Vector2(margins.Left, margins.Bottom) - margins.Total * widget.Pivot;
            widget.Size =
                new Vector2(from.X == to.X ? widget.Size.X : -margins.Total.X, from.Y == to.Y ? widget.Size.Y : -margins.Total.Y);
            return part;
        }

        /// <summary>0 leaves an axis to the content, or to the layout that stretches it.</summary>
        public T Sized(float width, float height) => part.Wide(width).Tall(height);

        public T Wide(float width) => part.Placed(widget => widget.Size.X = width);

        public T Tall(float height) => part.Placed(widget => widget.Size.Y = height);

        /// <summary>Takes a share of the room that its row or column has left.</summary>
        public T Growing(float share = 1) => part.Placed(widget => widget.Grow = share);

        public T Turned(float degreesAnticlockwise) => part.Placed(widget => widget.Rotation = degreesAnticlockwise);

        public T Clipping() => part.Placed(widget => widget.Clips = true);

        /// <summary>Clips a line of titles, whose slanted capitals such as "J" reach a little behind their start.</summary>
        public T ClippingText() => part.Placed(widget => (widget.Clips, widget.ClipSlack) = (true, 4));

        public T Padded(Insets padding) => part.Arranged(layout => layout.Padding = padding);

        public T Spaced(float spacing) => part.Arranged(layout => layout.Spacing = spacing);

        /// <summary>Where the children gather along a row or column, and where they sit across it.</summary>
        public T Aligned(Align along, Align across = Align.Stretch) =>
            part.Arranged(layout => (layout.Along, layout.Across) = (along, across));

        /// <summary>The name by which tests and searches find it.</summary>
        public T Named(string name) => part.Set(self => self.Object.Name = name);

        public T Hidden() => part.Set(self => self.Object.Active = false);

        /// <summary>Adds children; nulls are skipped.</summary>
        public T With(params IEnumerable<Component?> children)
        {
            foreach (Component child in children.OfType<Component>())
            {
                part.Object.AddChild(child.Object);
            }

            return part;
        }

        /// <summary>Adds another component to the same object.</summary>
        public T And(Component other) => part.Set(self => self.Object.Add(other));

        /// <summary>Hands the component to the field that drives it.</summary>
        public T Into(out T field) => field = part;

        /// <summary>Hands the object to the field that shows and hides it.</summary>
        public T ObjectInto(out SceneObject field)
        {
            field = part.Object;
            return part;
        }

        public T Set(Action<T> change)
        {
            change(part);
            return part;
        }

        private T Placed(Action<Widget> change) => part.Set(self => change(self.Require<Widget>()));

        private T Arranged(Action<Layout> change) => part.Set(self => change(self.Require<Layout>()));
    }

    public static T Tinted<T>(this T graphic, Color color)
        where T : Graphic => graphic.Set(self => self.Color = color);

    public static Label Font(this Label label, float size) => label.Set(self => self.FontSize = size);

    public static Label Centered(this Label label) => label.Set(self => self.Alignment = Anchor.Center);

    public static Label RightAligned(this Label label) => label.Set(self => self.Alignment = Anchor.Right);

    /// <summary>Gives text a dark halo, for when no panel lies behind it.</summary>
    public static Label OverWorld(this Label label) => label.Set(self => self.Halo = Theme.Halo);

    /// <summary>Lets the key bound to an action work the button.</summary>
    public static T OnKey<T>(this T button, string action)
        where T : Button => button.Set(self => self.Shortcut = action);

    /// <summary>As <see cref="OnKey"/>, and shows the key after the button's text.</summary>
    public static T WithKey<T>(this T button, string action)
        where T : Button => button.OnKey(action).With(Ui.KeyHint(action));

    /// <summary>The text on a button, to change it or hand it to a field.</summary>
    public static Label Caption(this Button button) => button.GetInChildren<Label>(includeHidden: true)!;
}
