namespace Tamberlyn.Game.Config.Suspensions;

/// <summary>The range and stock setting of one value of one rig. Numbers use the f columns, choices the i columns.</summary>
public sealed record SuspensionControlLimit(
    string SuspensionName,
    string ValueName,
    float fMin,
    float fMax,
    float fDef,
    int iMin,
    int iMax,
    int iDef,
    bool ModifiableByPlayer);
