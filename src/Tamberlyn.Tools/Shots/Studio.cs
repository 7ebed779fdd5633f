using Tamberlyn.Content.Scenes;
using Tamberlyn.Desktop;

namespace Tamberlyn.Tools.Shots;

/// <summary>What a shot is set up with.</summary>
public sealed class Studio(GameWindow window)
{
    private Camera? camera;

    /// <summary>Switches to a scene and runs its first frames.</summary>
    public void Load(string scene)
    {
        if (scene != GameSession.FirstScene)
        {
            RunManagers.SpawnIfAbsent();
        }

        Stage.LoadNow(scene);
        GameLoop.RunFrames(2);
    }

    public void Run(float seconds) => GameLoop.RunSeconds(seconds);

    /// <summary>Takes the picture from a camera of the studio's own, which the game does not move.</summary>
    public void Look(Vector3 from, Vector3 at, float fieldOfView = 60)
    {
        if (!camera.Exists())
        {
            Camera? own = Camera.Main;
            camera =
                Stage.Current.Create("Studio camera").Add(new Camera { Priority = int.MaxValue, FarClip = own?.FarClip ?? 1000 });
            camera.Object.Add(new ColorGrading());
        }

        camera.FieldOfView = fieldOfView;
        camera.Transform.Position = from;
        camera.Transform.AimAt(at);
    }

    public void HideInterface() => Stage.FindAll<Canvas>().ForEach(canvas => canvas.Object.Active = false);

    public void Resize(int width, int height)
    {
        window.Resize(width, height);
        GameLoop.RunFrame();
    }
}
