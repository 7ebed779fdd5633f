namespace Tamberlyn.Game.Online;

/// <summary>Marks the object that holds a map's online managers; it does nothing.</summary>
public sealed class MultiplayerSceneHandler : Component;

/// <summary>Marks a player's name tag; it does nothing.</summary>
public sealed class PlayerInformation : Component;
