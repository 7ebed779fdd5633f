using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Game.Scenery;
using Tamberlyn.Game.Shell.Garages;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Content.Shell;

/// <summary>The menu's world: a turntable in the yard of the <see cref="Trailhead"/>, and the camera that watches it.</summary>
internal sealed class Showroom
{
    private const float DeckHeight = 0.16f;
    private const float DeckRadius = 3.1f;
    private const float DegreesPerSecond = 12f;

    private static readonly Prop Deck = new(nameof(Deck), sketch => sketch.Lathe(
        Outline.Of((DeckRadius + 0.25f, -0.3f), (DeckRadius + 0.25f, -0.1f), (DeckRadius, 0f), (DeckRadius - 0.16f, 0f),
            (DeckRadius - 0.24f, 0f), (0.01f, 0f)),
        48,
        panel: (ring, side) => ring switch
        {
            1 => side % 2 == 0 ? Paints.Yellow : Paints.Rubber,
            2 => Paints.White,
            4 => Paints.Steel.Shade(side / 4 % 2 == 0 ? 0.8f : 0.74f),
            _ => Paints.Slate,
        }));

    public Showroom(Scene scene)
    {
        Trailhead.AddTo(scene);
        scene.Create("Footing").Add(new BoxCollider { Size = new(2.2f * DeckRadius, 2f * DeckHeight, 2.2f * DeckRadius) });
        Stand = scene.Add(Deck.Build()).Add(new Rotate { speed = DegreesPerSecond }).Transform;
        TurnToFront();

        MeshRenderer van = scene.Add(Traffic.WhiteVan.Build()).Require<MeshRenderer>();
        van.Transform.SetPose(Trailhead.GaragePose.Offset(10f, 0f, 8f), Trailhead.GaragePose.Rotation);
        van.Material = VanPaint = van.Material.Clone();

        Camera = Trailhead.AddCamera(scene, fieldOfView: 44f).Object.Add(new SelectionCamera
        {
            offset = new(0f, 1.5f, -7.2f),
            idleOffset = new(-1.35f, 0f, -0.4f),
            Rot = new(2.5f, 0f, 0f),
        });
        Camera.Transform.Position = Camera.offset + Camera.idleOffset;
    }

    public Transform Stand { get; }

    public SelectionCamera Camera { get; }

    /// <summary>Of the service van that is parked beside the garage.</summary>
    public Material VanPaint { get; }

    /// <summary>So that a vehicle is first seen from its best side.</summary>
    public void TurnToFront() => Stand.SetPose(Vector3.Up * DeckHeight, Quaternion.Euler(0f, 122f, 0f));
}

/// <summary>Keeps the chosen vehicle on the stand while its object is shown.</summary>
internal sealed class ChosenOnShow(Transform stand) : Component
{
    private SceneObject? vehicle;

    protected override void OnFrame() => vehicle ??= Showpiece.Spawn(VehicleSpawner.Chosen, stand);

    protected override void OnDisable()
    {
        vehicle.OrNull()?.Destroy();
        vehicle = null;
    }
}
