using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Maps.Props;
using Tamberlyn.Game.Maps.Scattering;
using MapProp = Tamberlyn.Game.Maps.Props.Prop;
using Shape = Tamberlyn.Content.Art.Scenery.Prop;

namespace Tamberlyn.Content.Props;

/// <summary>
/// A piece of scenery as a prop that players place: what it is called, and what it can do besides standing there.
/// </summary>
internal sealed record PropDesign(string Name, PropType Type, Shape Shape)
{
    private const float FootprintDepth = 0.3f;
    private const float JoinWithin = 3f;

    /// <summary>Of the editor's circle around a prop, in metres, before it is widened to clear this one.</summary>
    private const float CircleRadius = 5f;

    private static readonly Material Glowing = new(Shaders.Unlit) { Blend = Blend.Alpha, AlwaysOnTop = true };

    private static readonly Mesh Footprint =
        new MeshBuilder().Paint(Theme.Accent.WithAlpha(0.22f)).Box(default, new(1f, 0.01f, 1f)).ToMesh("Highlight");

    /// <summary>The size at which it is placed.</summary>
    public float Scale { get; init; } = 1f;

    public float MostScale { get; init; } = 3f;

    public float MostLift { get; init; } = 5f;

    /// <summary>The length and width of a deck that runs along z and joins another at each end.</summary>
    public (float Length, float Width)? Deck { get; init; }

    /// <summary>Whether the deck bends to meet its neighbours, in place of turning to line up with them.</summary>
    public bool Bends { get; init; }

    /// <summary>Parts that the player can switch on; two at most.</summary>
    public (string Name, Shape Shape)[] Extras { get; init; } = [];

    /// <summary>What lies strewn over the prop's footprint, and how many pieces at most.</summary>
    public (Shape[] Pieces, int Most)? Debris { get; init; }

    /// <summary>How it is seated when it is scattered.</summary>
    public Func<PlacementSettings>? Placement { get; init; }

    /// <summary>Makes its component, when that is not a plain prop.</summary>
    public Func<SceneObject, MapProp>? Component { get; init; }

    public PropTemplate ToTemplate(int id) => new(
        id,
        Type,
        Name,
        PropPicture.Of(Shape, [.. Extras.Select(extra => extra.Shape)], Debris?.Pieces),
        new Template(Shape.Name, Build));

    private SceneObject Build()
    {
        SceneObject root = Bends ? new SceneObject(Shape.Name) : Shape.Build();
        root.Transform.LocalScale = new Vector3(Scale);
        Bounds bounds = Shape.Model.Mesh.Bounds;
        MapProp prop = root.Add(Component?.Invoke(root) ?? new MapProp());
        (prop.minScale, prop.maxScale, prop.minLift, prop.maxLift) = (Math.Min(0.5f, Scale), MostScale, -2f, MostLift);
        prop.physicMaterial = Shape.Surface;
        prop.placementCollider = root.Add(
            new BoxCollider { Center = bounds.Center.WithY(0f), Size = bounds.Size.WithY(FootprintDepth) });
        prop.highlightedObject = root.CreateChild("Highlight", bounds.Center.WithY(FootprintDepth));
        prop.highlightedObject.Transform.LocalScale = (bounds.Size + Vector3.One).WithY(1f);
        prop.circleDrawerSizeMultiplier = 0.4f + bounds.HalfSize.XZ.Length() / CircleRadius;
        prop.highlightedObject.Add(new MeshRenderer { Mesh = Footprint, Material = Glowing, CastsShadows = false });
        if (Placement is not null)
        {
            root.Add(Placement());
        }

        AddDeck(prop);
        (prop.extra0Name, prop.extra0) = AddExtra(root, 0);
        (prop.extra1Name, prop.extra1) = AddExtra(root, 1);
        AddDebris(prop, bounds);
        return root;
    }

    private void AddDeck(MapProp prop)
    {
        if (Deck is not var (length, width))
        {
            return;
        }

        (SnapPoint rear, SnapPoint front) = (End(-1f), End(1f));
        (prop.snapPoints, prop.rearSupport, prop.frontSupport) = ([rear, front], rear.transform, front.transform);
        (prop.snapRadius, prop.snapAngle, prop.snapPosition) = (JoinWithin, !Bends, !Bends);
        if (Bends)
        {
            // A mitred joint is wider than the deck.
            prop.maxCorrectingSizeIncrement = width / 6f;
            SceneObject surface = prop.Object.CreateChild("Surface");
            surface.Add(new MeshRenderer { Mesh = Shape.Model.Mesh, Material = Shape.Model.Material, CastsShadows = false });
            Transform[] corners = [rear.rightAffector!, rear.leftAffector!, front.leftAffector!, front.rightAffector!];
            surface.Add(new BendingMesh { Corners = corners });
        }

        SnapPoint End(float way) => new()
        {
            transform =
                prop.Transform.CreateChild("SnapPoint", new(0f, 0f, way * length / 2f), new(0f, way > 0f ? 0f : 180f, 0f)),
            leftAffector = Bends ? prop.Transform.CreateChild("Left", new Vector3(-width, 0f, length) * way / 2f) : null,
            rightAffector = Bends ? prop.Transform.CreateChild("Right", new Vector3(width, 0f, length) * way / 2f) : null,
        };
    }

    private (string, SceneObject?) AddExtra(SceneObject root, int index)
    {
        if (index >= Extras.Length)
        {
            return ("", null);
        }

        SceneObject part = root.AddChild(Extras[index].Shape.Build());
        part.Active = false;
        return (Extras[index].Name, part);
    }

    private void AddDebris(MapProp prop, Bounds bounds)
    {
        if (Debris is var (pieces, most))
        {
            prop.debrisPrefabs = [.. pieces.Select(piece => new Template(piece.Name, piece.Build))];
            prop.debrisRects = [new DebrisRect(Corner(-1f, 1f), Corner(1f, 1f), Corner(-1f, -1f), Corner(1f, -1f))];
            (prop.debrisParent, prop.maxDebrisCount, prop.minDebrisScale) = (prop.Transform.CreateChild("Debris"), most, 0.35f);
        }

        Transform Corner(float x, float z) =>
            prop.Transform.CreateChild("Corner", (bounds.HalfSize * new Vector3(x, 0f, z) * 0.8f).WithY(FootprintDepth));
    }
}
