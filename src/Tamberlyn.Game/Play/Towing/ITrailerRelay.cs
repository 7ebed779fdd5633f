namespace Tamberlyn.Game.Play.Towing;

/// <summary>The component of the player's vehicle that tells a room about the trailer.</summary>
public interface ITrailerRelay
{
    void ChangeTrailerMpConnectedState(bool connected);
}
