using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Config.Setups;

namespace Tamberlyn.Game.Workshop;

// Changing parts, paint and wraps. A bake takes in the previewed wrap, so each reset drops the preview first.
public sealed partial class WorkshopBay
{
    public bool CanAddWrapLayer => Look.AppliedWrapID != 0 && Look.WrapLayers.Count < SetupRules.MostWrapLayers;

    public void InstallPart(PartGroup group, int id)
    {
        Look.InstallBodyPart(group, id);
        Look.UpdateDirtiness();
    }

    public void SetGloss(bool glossy)
    {
        Look.GlossyPaint = glossy;
        Look.UpdateColor(Merge: false);
        Data.SaveOnlyGlossinessData();
    }

    /// <summary>Fixes the applied wrap as a layer, which leaves room for another on top.</summary>
    public void AddWrapLayer()
    {
        if (CanAddWrapLayer)
        {
            Look.ChangeCurrentWrap(Look.AppliedWrapID, Look.WrapColor, Look.WrapCoords);
            Look.BakeWrap();
            DropWrapPreview();
        }
    }

    public void ClearWraps()
    {
        DropWrapPreview();
        Look.ClearWraps();
    }

    public void SetStockLook()
    {
        DropWrapPreview();
        Look.SetStockModification();
        Look.UpdateDirtiness();
        Car.UpdateEngineModel();
    }

    public void SetRandomLook()
    {
        Look.SetRandomModification();
        Look.UpdateDirtiness();
    }

    private void DropWrapPreview() => Look.ChangeCurrentWrap(0, Look.WrapColor, Wrap.WholeBody);
}
