namespace Tamberlyn.Game.Shell.Extras;

/// <summary>Marks a loading screen; it has no effect of its own.</summary>
public sealed class loadingOff : Component;

/// <summary>Marks the scene that opens the saved data; it has no effect of its own.</summary>
public sealed class XmlSerialization : Component;

/// <summary>Marks a screen that shows the small banner; it has no effect of its own.</summary>
public sealed class smallbanneractivation : Component;

/// <summary>The start-up callback of a social login. The game has no such login, so nothing registers it.</summary>
public sealed class SetupSocial : Component
{
    public void InitCallback() => Log.Info("Failed to initialize the social login");
}
