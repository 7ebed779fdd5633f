/*
 * Builds the chat box and connects its widgets to the ChatBox component that runs it. Build
 * creates the component first, because the buttons need its methods as handlers, then fills in its
 * fields as each widget is made. The box, its handle and two key buttons share one holder, which
 * slides between a closed and an open position. Rows of the player list come from a template that
 * calls PlayerRow.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Online.Chat;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Online;

/// <summary>The chat box at the left edge of a map: its handle, its two tabs and the rows of the player list.</summary>
internal static class ChatPanel
{
    private const float Width = 360;
    private const float Height = 290;
    private const float Handle = 46;

    public static Widget Build()
    {
        // At closedX the holder stands 360 to the left, so the box is off the screen while the gap
        // and the handle, which lie beyond its width, stay in view.
        var chat = new ChatBox
        {
            closedX = -Width,
            openX = Theme.Gap,
            selectedButtonColor = Theme.Raised,
            deselectedButtonColor = Color.Clear,
            playerTabTemplate = new Template("Player", () => PlayerRow().Object),
        };
        // Rich text is switched on for the italic tags in this first line.
        chat.ChatText = Paragraph("<i>Be kind. Everybody in the room reads this.</i>").Font(16).Set(label => label.Rich = true);
        Panel box = Glass(
                Row(Tab("Chat", Icons.Chat, () => chat.ChangeTab(true), out chat.chatButton),
                    Tab("Players", Icons.Players, () => chat.ChangeTab(false), out chat.playerListButton)).Spaced(Theme.Tight),
                Column(
                        chat.scrollRect = Scroll(Column(chat.ChatText)).Growing(),
                        chat.keyboard = Field("Message", "Say something", ChatLines.MaxLength))
                    .Spaced(Theme.Tight).Growing().ObjectInto(out chat.chatTab),
                Column().Spaced(4).Growing().ObjectInto(out chat.playerListTab))
            .Tinted(Theme.Ink.WithAlpha(0.82f)).Spaced(Theme.Tight).Sized(Width, Height).At(Anchor.Left);

        // The key opens the box straight onto the line, or closes it; a click only slides the box.
        Button handle = IconButton("Toggle chat", Icons.Chat, chat.ToggleChat, ButtonKind.Glass, Handle)
            .At(Anchor.TopRight).With(KeyHint(KeyBindings.Chat).At(Anchor.BottomRight, -4, -4));
        // The handle's own icon serves as the arrow, so ChatBox can alter it without a further
        // widget. Hidden pictures are included in the search.
        chat.ChatTabArrow = handle.GetInChildren<Picture>(includeHidden: true)!.Tinted(Theme.Accent);
        // It has the handle's size and corner but calls ChatKey, where a click on the handle calls
        // ToggleChat.
        Button key = Pressable("Type", chat.ChatKey).Sized(Handle, Handle).At(Anchor.TopRight).OnKey(KeyBindings.Chat);
        // Has no size, so it can be reached only through the Back key. It starts hidden and is
        // handed to ChatBox as closeKey.
        Button close = Pressable("Close chat", chat.ToggleChat).Sized(0, 0).OnKey(KeyBindings.Back).Hidden();
        chat.closeKey = close.Object;
        // The width is the sum of box, gap and handle, which puts the handle just outside the
        // box's right edge.
        chat.ChatBoxHolder = Holder("Chat box", box, key, handle, close).Sized(Width + Theme.Gap + Handle, Height)
            .At(Anchor.TopLeft, -Width, 72);
        // The component joins the holder last, when its fields have been filled.
        return chat.ChatBoxHolder.And(chat);
    }

    /// <summary>
    /// The group is handed out so that ChatBox can tell the two tab buttons apart and colour them.
    /// </summary>
    private static Button Tab(string text, Sprite icon, Action clicked, out WidgetGroup group) =>
        Pressable(text + " tab", clicked)
        .Tall(34).Growing()
        .And(new Panel { Radius = Theme.Radius })
        .And(new Layout { Spacing = Theme.Tight, Along = Align.Center })
        .And(group = new WidgetGroup())
        .With(Icon(icon, 18, Theme.Accent), Heading(text).Font(19));

    private static Panel PlayerRow()
    {
        // Each row gets its own PlayerTab. Both mute buttons are built and handed to it, as the
        // two states of one switch.
        var tab = new PlayerTab { localPlayerColor = Theme.Accent.WithAlpha(0.25f), otherPlayerColor = Theme.Raised };
        return Plate(Theme.Raised).Named("Player").Tall(40).And(new Layout { Padding = (Theme.Gap, 0) }).And(tab).With(
            tab.playerNameText = Text("").Growing(),
            IconButton("Mute", Icons.Sound, tab.MutePlayer, ButtonKind.Quiet, 34).ObjectInto(out tab.muteButton),
            IconButton("Unmute", Icons.Mute, tab.UnMutePlayer, ButtonKind.Danger, 34).ObjectInto(out tab.unMuteButton));
    }
}
