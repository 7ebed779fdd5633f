using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Game.Maps.Text;

/// <summary>
/// The game's catalogues, to which a map is held as the server holds its text (<see cref="MapReading.Check"/>). Anyone can
/// upload a map, so every index, size and count is checked before any of it is built.
/// </summary>
public static class MapCheck
{
    /// <summary>The same as <see cref="MapCatalogue.Shipped"/> for the game's own resources.</summary>
    public static MapCatalogue CatalogueOf(LevelEditorResources resources) =>
        new(
            resources.propsDictionary.Count,
            [.. resources.propsDictionary.Index().Where(prop => prop.Item.IsSpawnPoint).Select(prop => prop.Index)],
            [.. resources.extraObjectsDictionary.Select(kind => kind.baseObjectsCount)]);
}
