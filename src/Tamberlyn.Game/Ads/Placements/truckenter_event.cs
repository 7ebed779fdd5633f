using Tamberlyn.Game.Ads.Reporting;

namespace Tamberlyn.Game.Ads.Placements;

/// <summary>Reports that the vehicle-type screen was entered.</summary>
public sealed class truckenter_event : Component
{
    protected override void OnStart() => events_manager.instance?.truck_type_enter();
}
