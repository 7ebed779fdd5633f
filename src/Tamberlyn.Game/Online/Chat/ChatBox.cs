using Tamberlyn.Game.Online.Vehicles;
using Tamberlyn.Game.Play.Loader;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Shell;

namespace Tamberlyn.Game.Online.Chat;

/// <summary>A room's conversation, in a panel that slides in from the side. Outside online play it is hidden.</summary>
public sealed partial class ChatBox : RoomListener
{
    private const float SlidePerSecond = 10;
    private const int BlinkFrames = 40;
    private const float BlinkStep = 0.1f;

    public Label ChatText = null!;
    public ScrollView scrollRect = null!;
    public InputField keyboard = null!;
    public Widget ChatBoxHolder = null!;
    public Graphic ChatTabArrow = null!;

    /// <summary>Shown while the box is open, so that the back key closes it rather than pausing.</summary>
    public SceneObject closeKey = null!;

    /// <summary>Where the holder stands, in canvas units.</summary>
    public float closedX = -568, openX = -400;

    private Routine? blink;
    private bool joiningMessageSent;

    public static ChatBox? Instance { get => field.OrNull(); private set; }

    public string myName { get; private set; } = "";

    public string myColor { get; private set; } = "";

    public bool ChatExpanded { get; private set; }

    /// <summary>0 closed, 1 open.</summary>
    public float expandRatio { get; private set; }

    public bool DraggedScroll { get; private set; }

    /// <summary>The player has scrolled by hand, so the view is not held on the newest line.</summary>
    public bool CustomScrollPos { get; private set; }

    private static VehicleNetView? OwnView => VehicleLoader.Instance?.playerTView;

    public void ToggleChat()
    {
        ChatExpanded = !ChatExpanded;
        keyboard.Blur();
    }

    /// <summary>The chat key: opens the box with the keyboard on its line, or closes an open box.</summary>
    public void ChatKey()
    {
        if (ChatExpanded)
        {
            ToggleChat();
        }
        else
        {
            OpenKeyboard();
        }
    }

    public void TouchUp()
    {
        if (!DraggedScroll)
        {
            OpenKeyboard();
        }
    }

    public void DragBegan() => DraggedScroll = CustomScrollPos = true;

    public void DragEnded() => DraggedScroll = false;

    /// <summary>Opens the panel if need be, and gives the keyboard to an empty line.</summary>
    public void OpenKeyboard()
    {
        ChatExpanded = true;
        ChangeTab(chat: true);
        keyboard.Text = "";
        keyboard.Focus();
    }

    public void SendChatMessage(string msg)
    {
        if (!string.IsNullOrWhiteSpace(msg))
        {
            OwnView?.SendChatMessage(ChatLines.Line(myColor, myName, Utility.CleanBadWords(msg)));
        }
    }

    public void SendJoiningMessage()
    {
        joiningMessageSent = true;
        OwnView?.SendChatMessage(ChatLines.Joined(myName));
    }

    public void ReceiveChatMessage(string msg, NetPlayer fromPlayer)
    {
        if (mutedPlayers.Contains(fromPlayer) || ChatLines.MadeSafe(msg, fromPlayer) is not { } shown)
        {
            return;
        }

        ChatText.Text += shown;
        CustomScrollPos = false;
        if (shown.Contains("</color>") && blink is not { IsDone: false } && IsRunning)
        {
            blink = StartRoutine(BlinkArrow());
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        myColor = ChatLines.Colors[Random.Shared.Next(ChatLines.Colors.Count)];
        myName = RoomClient.LocalPlayer.Name;
        if (GameState.GameMode != GameMode.Multiplayer)
        {
            Object.Active = false;
            return;
        }

        scrollRect.Clicked += TouchUp;
        scrollRect.DragBegan += DragBegan;
        scrollRect.DragEnded += DragEnded;
        // A line sent closes the box, so that the chat key opens it onto a fresh line each time.
        keyboard.Submitted += line =>
        {
            SendChatMessage(line);
            keyboard.Text = "";
            ChatExpanded = false;
        };
        // The back key on the line closes the box at once, as it would without the keyboard.
        keyboard.Escaped += _ => ChatExpanded = false;
        ChangeTab(chat: true);
    }

    protected override void OnFrame()
    {
        if (!joiningMessageSent && OwnView is not null)
        {
            SendJoiningMessage();
        }

        // In real time, so that the panel also works while the game is paused.
        closeKey.Active = ChatExpanded;
        expandRatio = Maths.Lerp(expandRatio, ChatExpanded ? 1 : 0, Time.RealDelta * SlidePerSecond);
        ChatBoxHolder.Position.X = Maths.Lerp(closedX, openX, expandRatio);
        chatButton.Opacity = playerListButton.Opacity = expandRatio;
        if (!CustomScrollPos && ChatExpanded)
        {
            scrollRect.Progress = 1;
        }
    }

    private IEnumerable<Wait> BlinkArrow()
    {
        for (int frame = 0; frame <= BlinkFrames; frame++)
        {
            ChatTabArrow.Opacity = MathF.Abs(frame * BlinkStep % 2 - 1);
            yield return Wait.Frame;
        }
    }
}
