namespace Tamberlyn.Game.Play.Missions.Objectives;

/// <summary>Shows its objects only to the driver of the first truck.</summary>
public sealed class ObjectsOn : Component
{
    public SceneObject[] TriggersObject = [];

    protected override void OnStart()
    {
        bool firstTruck = M_GameManager.instance is { vehicleType: 0, currentVehicle: 0 };
        Array.ForEach(TriggersObject, item => item.Active = firstTruck);
        if (firstTruck)
        {
            Log.Info("Condition True");
        }
    }
}
