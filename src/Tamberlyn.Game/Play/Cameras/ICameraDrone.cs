namespace Tamberlyn.Game.Play.Cameras;

/// <summary>What the camera's two drone views need of a drone.</summary>
public interface ICameraDrone
{
    Transform Transform { get; }

    /// <summary>Where the drone's own camera sits.</summary>
    Transform cameraPos { get; }

    /// <summary>The heading, in degrees, that the drone turns to.</summary>
    float wantedY { set; }

    /// <summary>Whether a finger is on the stick that flies the drone.</summary>
    bool StickDragged { get; }
}
