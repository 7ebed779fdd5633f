namespace Tamberlyn.Game.Config.Suspensions;

/// <summary>The record of a vehicle's rigs and wheels.</summary>
public sealed class SuspensionControllerData
{
    public int SelectedFrontSuspension;
    public int SelectedRearSuspension;

    /// <summary>One entry for each rig, the front ones first.</summary>
    public List<SuspensionData> AllSuspensionsDatas = [];

    public WheelsControls FrontWheelsControls = new();
    public WheelsControls RearWheelsControls = new();
}

/// <summary>The record of one rig.</summary>
public sealed class SuspensionData
{
    public string SuspensionName = "";
    public SuspensionValue[]? AllValues;
    public int UpgradeStage;
}
