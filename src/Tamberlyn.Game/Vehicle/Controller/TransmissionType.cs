namespace CustomVP;

/// <summary>An automatic or a manual gearbox.</summary>
public enum TransmissionType
{
    AT,
    Manual,
}
