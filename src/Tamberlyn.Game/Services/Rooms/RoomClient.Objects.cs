using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Game.Services.Rooms;

// The networked objects: each is owned by one player and copied, from the same template, to all the others.
public static partial class RoomClient
{
    private static readonly List<NetView> KnownViews = [];
    private static int lastSerial;

    /// <summary>Every networked object that this client knows, its own included, in the order of their appearing.</summary>
    public static IReadOnlyList<NetView> Views => KnownViews;

    /// <summary>How often the owned objects write their stream; at most once a frame.</summary>
    public static int StreamsPerSecond { get; set => field = Math.Clamp(value, 1, Time.FramesPerSecond); } = Time.FramesPerSecond;

    public static NetView? FindView(int viewId)
    {
        foreach (var view in KnownViews)
        {
            if (view.viewID == viewId)
            {
                return view;
            }
        }

        return null;
    }

    /// <summary>
    /// Makes an object the player's networked one: everybody else, now or later, gets a copy of the template at its pose.
    /// Object and template need a <see cref="NetView"/> on their roots. Destroying the object removes the copies.
    /// Share a detached object, so that its callbacks already see the view's id. Outside a room it stays a local object.
    /// </summary>
    public static void Share(SceneObject root, string templatePath)
    {
        var view = root.Require<NetView>();
        if (!InRoom || view.viewID != 0)
        {
            return;
        }

        int viewId;
        do
        {
            lastSerial = (lastSerial + 1) % RoomProtocol.ViewsPerPlayer;
            viewId = LocalPlayer.Id * RoomProtocol.ViewsPerPlayer + lastSerial;
        }
        while (FindView(viewId) is not null);

        Adopt(view, viewId, LocalPlayer);
        Send(Writer.Begin(ClientMessage.Spawn).Put(viewId).Put(templatePath)
            .Put(root.Transform.Position).Put(root.Transform.Rotation));
    }

    internal static void OnViewDestroyed(NetView view)
    {
        if (KnownViews.Remove(view) && view.isMine)
        {
            Send(Writer.Begin(ClientMessage.Despawn).Put(view.viewID));
        }
    }

    private static void SpawnCopy(int viewId, string templatePath, Vector3 position, Quaternion rotation)
    {
        var owner = FindPlayer(RoomProtocol.OwnerOf(viewId));
        WireReader.Require(owner is { IsLocal: false } && FindView(viewId) is null, "the object has no owner, or exists");
        var view = Resources.Load<Template>(templatePath)?.Build().Get<NetView>()
            ?? throw new InvalidDataException($"\"{templatePath}\" is no networked template");

        Adopt(view, viewId, owner!);
        view.Transform.SetPose(position, NetValues.Normalized(rotation));
        view.Object.Spawn();
    }

    private static void Adopt(NetView view, int viewId, NetPlayer owner)
    {
        view.Bind(viewId, owner);
        KnownViews.Add(view);
    }

    private static void DropViews(Predicate<NetView> which)
    {
        foreach (var view in KnownViews.FindAll(which))
        {
            KnownViews.Remove(view);
            if (view.isMine)
            {
                view.Bind(0, null);
            }
            else
            {
                view.Object.DestroyNow();
            }
        }
    }
}
