using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Levels;
using Tamberlyn.Desktop;
using Tamberlyn.Game.Config;
using Tamberlyn.Tools.Commands;
using Tamberlyn.Tools.Shots;

namespace Tamberlyn.Tools.Authoring.Commands;

/// <summary>A command that runs an authoring tool in an empty scene, with the tool's log on the console.</summary>
public abstract class AuthoringCommand : ICommand
{
    public abstract string Usage { get; }

    public abstract string Summary { get; }

    protected Arguments Given { get; private set; } = null!;

    public bool Run(Arguments arguments)
    {
        Given = arguments;
        Log.EchoFrom = LogLevel.Info;
        Work();
        return true;
    }

    /// <summary>A piece of scenery by its name, or a vehicle by its id.</summary>
    protected static Template Model(string name)
    {
        Prop[] props = [.. SceneryCatalogue.Families.Values.SelectMany(family => family)];
        return Array.Find(props, prop => prop.Name == name) is { } found
            ? new Template(name, found.Build)
            : VehicleCatalogue.Find(name)?.Template ?? throw new UsageException(
                $"The models are: {string.Join(", ", props.Select(prop => prop.Name).Concat(VehicleCatalogue.All.Select(entry => entry.VehicleID)).Distinct())}.");
    }

    /// <summary>Puts a mission map's landscape into the scene.</summary>
    protected static HeightTerrain Ground(string map)
    {
        var land = MissionMap.All.FirstOrDefault(candidate => candidate.SceneName == map)?.BuildLandscape()
            ?? throw new UsageException($"The maps are: {string.Join(", ", MissionMap.All.Select(known => known.SceneName))}.");
        land.Root.Spawn();
        return land.Terrain;
    }

    /// <summary>Reads so many numbers that stand between commas.</summary>
    protected static float[] Figures(string text, int count) =>
        text.Split(',') is var parts && parts.Length == count && parts.All(part => Numbers.TryRead(part, out float _))
            ? Array.ConvertAll(parts, part => Numbers.TryRead(part, out float value) ? value : 0)
            : throw new UsageException($"\"{text}\" should be {count} numbers with commas between them.");

    /// <summary>Opens the window, and takes a picture from a camera that has all of the box in view.</summary>
    protected static void View(Bounds subject, Action<GameWindow> take)
    {
        using var window = new GameWindow();
        if (Stage.Find<Light>() is null)
        {
            Stage.Current.Create("Sun", eulerAngles: new(50, 200, 0)).Add(new Light());
        }

        Atmosphere.Current.FogStart = float.MaxValue;
        new Studio(window).Look(subject.Center + new Vector3(0.75f, 0.5f, 0.9f) * subject.Size.Length(), subject.Center, 40);
        Camera.Main!.FarClip = subject.Size.Length() * 8;
        take(window);
    }

    protected abstract void Work();

    /// <summary>Draws the gizmos and saves a picture of the result, when "--picture" asks for one.</summary>
    protected void Illustrate(Bounds subject, Action drawGizmos)
    {
        if (Given.Text("--picture") is { } file)
        {
            drawGizmos();
            View(subject, window => File.WriteAllBytes(file, window.Capture().EncodePng()));
        }
    }
}
