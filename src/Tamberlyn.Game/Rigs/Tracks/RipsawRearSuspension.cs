using Tamberlyn.Game.Config.Suspensions;

namespace Tamberlyn.Game.Rigs.Tracks;

/// <summary>
/// Fills the rear rig list of a tracked vehicle, whose running gear is all in its <see cref="RipsawSuspension"/>.
/// </summary>
public sealed class RipsawRearSuspension : Suspension;
