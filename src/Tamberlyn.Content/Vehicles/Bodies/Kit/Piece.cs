using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Game.Config.Parts;

namespace Tamberlyn.Content.Vehicles.Bodies.Kit;

/// <summary>What the chassis builder puts at a marked place of a piece.</summary>
public enum Mark
{
    HeadLamp,
    BrakeLamp,
    FrontSignal,
    RearSignal,
    RoofLamp,
    PoliceLamp,
    LightBar,
    WinchMount,
    SpareWheel,
    Exhaust,
}

/// <summary>A marked place, with its turn in Euler degrees and, for a light bar, its width.</summary>
public readonly record struct Marker(Mark Kind, Vector3 Position, Vector3 Euler = default, float Width = 0);

/// <summary>One object of a vehicle's body while it is being modelled, in the vehicle's own axes.</summary>
public sealed class Piece(string name)
{
    /// <summary>Gentle curves shade smoothly while bevels stay crisp.</summary>
    public const float CreaseDegrees = 32;

    public string Name => name;

    public MeshBuilder Mesh { get; } = new MeshBuilder().Smooth(CreaseDegrees);

    public List<Marker> Markers { get; } = [];

    public static Piece Of(string name, Action<Piece> model)
    {
        var piece = new Piece(name);
        model(piece);
        return piece;
    }

    /// <summary>A piece of which only the right half is modelled.</summary>
    public static Piece Symmetric(string name, Action<MeshBuilder> rightHalf) =>
        Of(name, piece => piece.Mesh.BothSides(rightHalf));

    public Piece Marked(Mark kind, Vector3 position, Vector3 euler = default)
    {
        Markers.Add(new Marker(kind, position, euler));
        return this;
    }

    /// <summary>Marks the reflection of a place on the right, then the place itself.</summary>
    public Piece MarkedPair(Mark kind, Vector3 right, Vector3 euler = default) =>
        Marked(kind, right.WithX(-right.X), euler).Marked(kind, right, euler);
}

/// <summary>
/// Alternative pieces of which one is fitted; an empty entry fits nothing. With a colour, the group is paintable.
/// </summary>
public sealed record PieceGroup(string Name, PartType Type, Piece?[] Pieces, Color? Color = null);
