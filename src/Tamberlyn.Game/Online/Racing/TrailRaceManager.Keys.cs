using Tamberlyn.Game.Shell;

namespace Tamberlyn.Game.Online.Racing;

// Where the keys of a race hold.
public sealed partial class TrailRaceManager
{
    static TrailRaceManager() => KeyPlaces.Add(KeyPlace.Races, () => Running is { RaceStarted: true });
}
