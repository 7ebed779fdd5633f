namespace Tamberlyn.Game.Shell.Loading;

/// <summary>What another scene leaves for the menu to show on arrival. The menu clears it.</summary>
public static class MenuReturn
{
    /// <summary>The <see cref="Screen"/> that is the garage, at the stored vehicle.</summary>
    public const string Garage = "Garage";

    static MenuReturn() => Runtime.OnReset(Clear);

    /// <summary>Shown in a notice, such as why a room was left.</summary>
    public static string? Message { get; set; }

    /// <summary>The title of an entry of the mode screen, or <see cref="Garage"/>; none for the main panel.</summary>
    public static string? Screen { get; set; }

    /// <summary>Leaves the running scene at once. A scene with a loading panel of its own sets the properties instead.</summary>
    public static void Go(string? message = null, string? screen = null)
    {
        (Message, Screen) = (message, screen);
        Stage.Load(SceneNames.Leaving);
    }

    public static void Clear() => Message = Screen = null;
}
