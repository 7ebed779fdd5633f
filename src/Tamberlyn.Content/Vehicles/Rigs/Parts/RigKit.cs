using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Rigs;

namespace Tamberlyn.Content.Vehicles.Rigs.Parts;

/// <summary>
/// The bench on which a rig is put together. Every node is placed, and every part drawn, where it is at rest: in metres along
/// the vehicle's axes, from the middle of the axle. The kit works out the local poses and meshes from that.
/// </summary>
internal sealed partial class RigKit
{
    /// <summary>The wheel radius for which the parts' thicknesses are given.</summary>
    private const float StandardRadius = 0.45f;

    private readonly Dictionary<Transform, (MeshBuilder Mesh, Matrix4x4 ToLocal)> drawings = [];
    private readonly LinkSpans spans = new();

    public RigKit(string name, AxleLayout layout)
    {
        Layout = layout;
        Size = Maths.Clamp(layout.WheelRadius / StandardRadius, 0.6f, 1.6f);
        Root = new SceneObject(name).Transform;
        Frame = Root.CreateChild("Frame");
        Side = SideOf(name);
    }

    public AxleLayout Layout { get; }

    public Side Side { get; }

    public Transform Root { get; }

    /// <summary>What is fixed to the vehicle. It has the vehicle's axes and scale, whatever the root's are.</summary>
    public Transform Frame { get; }

    public float HalfTrack => Layout.Track / 2;

    public float Radius => Layout.WheelRadius;

    public float RailHeight => Layout.FrameHeight;

    public float RailOffset => Layout.FrameHalfWidth;

    public Color Accent => Layout.Accent;

    /// <summary>How stout the parts are: 1 on a truck.</summary>
    public float Size { get; set; }

    /// <summary>The sign of z that points to the middle of the vehicle.</summary>
    public float Inward => Side == Side.Front ? -1 : 1;

    /// <summary>From a wheel's centre to just clear of its tire's inner wall.</summary>
    public float TireClearance => 0.42f * Radius;

    public static Side SideOf(string name) => name.Contains("Rear", StringComparison.Ordinal) ? Side.Rear : Side.Front;

    public Corner[] Corners(float z = 0, int firstIndex = 0) =>
        [new(firstIndex, -1, new(-HalfTrack, 0, z)), new(firstIndex + 1, 1, new(HalfTrack, 0, z))];

    /// <summary>The point of the frame rail nearest to another.</summary>
    public Vector3 RailBy(Vector3 point) => new(Maths.Sign(point.X) * RailOffset, RailHeight + 0.03f, point.Z);

    /// <summary>Turns or scales the rig's own node, for the rigs that measure by it. Call it before anything is added.</summary>
    public void OrientRoot(Quaternion axes, float scale = 1)
    {
        Root.LocalRotation = axes;
        Root.LocalScale = new Vector3(scale);
        Frame.LocalRotation = axes.Inverted;
        Frame.LocalScale = new Vector3(1 / scale);
    }

    /// <summary>Takes a rig's component onto the root, at its stock values.</summary>
    public T Start<T>(T rig)
        where T : Suspension
    {
        Root.Add(rig);
        rig.SuspensionName = Root.Name;
        rig.side = Side;
        foreach (SuspensionValue value in rig.GetControlValues())
        {
            if (Limit(value) is { } limit)
            {
                (value.FloatValue, value.IntValue) = (limit.fDef, limit.iDef);
            }
        }

        return rig;
    }

    public SuspensionControlLimit? Limit(SuspensionValue value) => SuspensionControlLimits.getLimit(Root.Name, value.ValueName);

    public Transform Node(Transform parent, string name, Vector3 at, Quaternion? axes = null, float scale = 1)
    {
        Transform node = parent.CreateChild(name);
        node.SetPose(at, axes ?? Quaternion.Identity);
        node.LocalScale = new Vector3(scale / parent.WorldScale.X);
        return node;
    }

    /// <summary>
    /// A node whose local position or rotation the rig writes whole: it rests at the origin of a parent of its own.
    /// </summary>
    public Transform Mounted(
        Transform parent, string name, Vector3 at, Quaternion? axes = null, Vector3 restAngles = default, float scale = 1) =>
        Node(parent, name + " rest", at, axes, scale).CreateChild(name, Vector3.Zero, restAngles);

    /// <summary>A node that the rig aims. The hint must be the rig's own, or whatever hangs from the node would roll.</summary>
    public Transform Aimed(Transform parent, string name, Vector3 at, Vector3 toward, Vector3 hint) =>
        Node(parent, name, at, Quaternion.Aim(toward - at, hint), parent.WorldScale.X);

    /// <summary>The model that moves with a node.</summary>
    public MeshBuilder Draw(Transform node, Color color)
    {
        if (!drawings.TryGetValue(node, out var drawing))
        {
            Matrix4x4.Invert(node.WorldMatrix, out Matrix4x4 toLocal);
            drawings[node] = drawing = (new MeshBuilder().Smooth(65), toLocal);
        }

        return drawing.Mesh.Paint(color);
    }

    /// <summary>A node that is kept stretched from one node to another, its y leaning toward the hint.</summary>
    /// <param name="parent">Shows and hides it; the frame by default.</param>
    /// <param name="guide">Carries the hint; the frame by default.</param>
    public Transform Span(
        string name, Transform from, Transform to, Vector3 hint, Transform? parent = null, Transform? guide = null)
    {
        Transform part = Aimed(parent ?? Frame, name, from.Position, to.Position, hint);
        Keep(part, from, to, hint, part, guide);
        return part;
    }

    public void Keep(Transform part, Transform from, Transform to, Vector3 hint, Transform? stretched, Transform? guide = null)
    {
        guide ??= Frame;
        float length = Vector3.Distance(from.Position, to.Position);
        spans.Spans.Add(new LinkSpan(part, from, to, guide, guide.DirectionToLocal(hint), stretched, length));
    }

    public Suspension Finish(Suspension rig)
    {
        BakeModels();
        FitSprings(rig);
        rig.ApplyValues();
        Root.Add(spans).Follow();
        Root.LocalPosition = Layout.Centre;
        return rig;
    }

    public void BakeModels()
    {
        foreach ((Transform node, (MeshBuilder mesh, Matrix4x4 toLocal)) in drawings)
        {
            Mesh model = Mesh.Combine([(mesh.ToMesh(), toLocal)]);
            model.Colors = Array.ConvertAll(model.Colors, color => color.WithAlpha(Finishes.MudExposure));
            node.Add(new MeshRenderer { Mesh = model, Material = Finishes.Metal });
        }
    }
}
