/*
 * Lays a floor with its top at height zero, two units thick around a centre at -1, and lets
 * subclasses place boxes and catalogue vehicles.
 */
using Tamberlyn.Game.Config;

namespace Tamberlyn.Content.Tests.Vehicles;

/// <summary>Catalogue vehicles on a flat floor.</summary>
public abstract class VehicleTest : GameTest
{
    protected VehicleTest() => Block(Vector3.Down, new Vector3(400, 2, 400));

    protected static SceneObject Block(Vector3 centre, Vector3 size) => Spawn(new BoxCollider { Size = size }, centre).Object;

    /// <summary>
    /// The id must be in the catalogue.
    /// </summary>
    protected static SceneObject Park(string id, float seconds = 0.5f)
    {
        SceneObject vehicle = VehicleCatalogue.Find(id)!.Template.Spawn();
        RunSeconds(seconds);
        return vehicle;
    }
}
