using Tamberlyn.Game.Maps.Routes;
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Play.Events;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Play.Minimap;

/// <summary>
/// The map panel: a picture of the land under one of its routes, with a marker for each vehicle. North is up, and one unit
/// of the interface is one pixel of the pictures.
/// </summary>
public sealed partial class NavigationMap : Component
{
    public int imageResolution = 400;
    public Picture MapBackgroundImage = null!, MapElementsImage = null!;

    /// <summary>Anchored to the pictures' bottom left corner; its sprite points to the right.</summary>
    public Picture? PlayerMarker;

    public Color PlayerMarkerColor = Color.White, OtherCarsMarkerColor = Color.Red;

    /// <summary>The other players' vehicles; in a room they are kept up to date.</summary>
    public Transform[] OtherCars = [];

    private int drawnVersion;

    public Picture[] OtherCarsMarkers { get; private set; } = [];

    public Transform? PlayerCar => PlayerVehicle.Transform;

    /// <summary>The widest in the scene.</summary>
    public HeightTerrain? terrain { get => field.OrNull(); private set; }

    public float terrainSide => terrain!.Size.X;

    /// <summary>The pixel of a point in the world, from the terrain's corner of least x and z.</summary>
    public (int X, int Y) GetTexCoords(Vector3 position)
    {
        Vector2 pixel = (position - terrain!.Origin).XZ / terrainSide * imageResolution;
        return ((int)pixel.X, (int)pixel.Y);
    }

    /// <summary>Draws both pictures from the scene as it is now.</summary>
    public void BakeMap()
    {
        terrain = HeightTerrain.Active.MaxBy(candidate => candidate.Size.X);
        if (terrain is null)
        {
            Log.Error("Terrain is not found");
            return;
        }

        drawnVersion = terrain.HeightVersion;
        MapBackgroundImage.Sprite = LandPicture.Draw(terrain, imageResolution);
        texture = new Texture(imageResolution, imageResolution) { Repeat = false };
        DrawRoutes(Stage.FindAll<Route>());
        DrawPlayerRoutes(Stage.FindAll<PlayerRoute>());
        MapElementsImage.Sprite = texture;
    }

    // The land may have been edited while the panel was hidden.
    protected override void OnEnable()
    {
        if (terrain is not null && terrain.HeightVersion != drawnVersion)
        {
            BakeMap();
        }
    }

    protected override void OnStart()
    {
        BakeMap();
        PlayerMarker?.Color = PlayerMarkerColor;
    }

    protected override void OnLateFrame()
    {
        if (terrain is null || PlayerMarker is null)
        {
            return;
        }

        OtherCars = RoomClient.InRoom ? MultiplayerManager.OtherVehicles : OtherCars;
        if (OtherCarsMarkers.Length != OtherCars.Length)
        {
            RebuildMarkers(PlayerMarker);
        }

        Place(PlayerMarker, PlayerCar);
        for (int i = 0; i < OtherCars.Length; i++)
        {
            Place(OtherCarsMarkers[i], OtherCars[i]);
        }
    }

    private void Place(Picture marker, Transform? car)
    {
        marker.Object.Active = car?.Object.Exists() == true;
        if (marker.Object.Active)
        {
            (int x, int y) = GetTexCoords(car!.Position);
            (marker.Widget.Position, marker.Widget.Rotation) = (new Vector2(x, y), 90 - car.EulerAngles.Y);
        }
    }

    private void RebuildMarkers(Picture model)
    {
        Array.ForEach(OtherCarsMarkers, marker => marker.Object.Destroy());
        OtherCarsMarkers = Array.ConvertAll(OtherCars, _ => model.Copy("Other car", OtherCarsMarkerColor));
    }
}
