using Tamberlyn.Game.Services.Rooms;

namespace Tamberlyn.Game.Online.Vehicles;

/// <summary>The last position sent or received, and a copy's way toward it.</summary>
public sealed class NetPositionControl
{
    /// <summary>Metres beyond which a copy jumps.</summary>
    public const float SnapDistance = 15;

    private const float RatePerSecond = 4;

    /// <summary>Metres from the origin; no map is that large, and physics could not bear much more.</summary>
    private const float WorldRadius = 100_000;

    public Vector3 m_NetworkPosition;

    public Vector3 UpdatePosition(Vector3 currentPosition)
    {
        Vector3 next = Vector3.LerpClamped(currentPosition, m_NetworkPosition, Time.Delta * RatePerSecond);
        return Vector3.Distance(next, m_NetworkPosition) > SnapDistance ? m_NetworkPosition : next;
    }

    public void OnNetSerializeView(Vector3 currentPosition, NetStream stream) =>
        m_NetworkPosition = stream.Carry(currentPosition).LimitLength(WorldRadius);
}

/// <summary>The last rotation sent or received, and a copy's way toward it.</summary>
public sealed class NetRotationControl
{
    private const float RatePerSecond = 3;

    public Quaternion m_NetworkRotation = Quaternion.Identity;

    public Quaternion GetRotation(Quaternion currentRotation) =>
        Quaternion.LerpClamped(currentRotation, m_NetworkRotation, Time.Delta * RatePerSecond);

    public void OnNetSerializeView(Quaternion currentRotation, NetStream stream) =>
        m_NetworkRotation = stream.Carry(currentRotation);
}
