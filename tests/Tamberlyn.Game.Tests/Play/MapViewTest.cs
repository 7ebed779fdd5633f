using CustomVP;
using Tamberlyn.Content.Screens.Hud;
using Tamberlyn.Game.Play.Cameras;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Tests.Vehicle;

namespace Tamberlyn.Game.Tests.Play;

/// <summary>A truck parked on level ground, with the game's own camera and HUD.</summary>
public abstract class MapViewTest : GameTest
{
    protected MapViewTest()
    {
        View = MapView.Add(Stage.Current);
        Car = BareChassis.Park(BareChassis.Truck());
    }

    protected MapView View { get; }

    protected CarController Car { get; }

    protected CarUIControl Hud => View.Hud;

    protected CameraController Rig => View.Camera;
}
