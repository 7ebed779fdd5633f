/*
 * Switches a vehicle's parts on and off and moves its whole look to and from a BodyPartsData.
 * InstallBodyPart is the route for changing a part, since it also reapplies the trigger rules, the
 * movable parts and the group's paint. The stock, random and import methods install parts first,
 * then set the colour fields, and finish with UpdateColor, because setting a field alone changes
 * nothing on screen.
 */
namespace Tamberlyn.Game.Config.Look;

/// <summary>
/// The look of a vehicle: its installed parts, paint, wraps, rim colours and dirt, and its winch and hitch points.
/// </summary>
public sealed partial class BodyPartsSwitcher : Component
{
    public SceneObject? Winch;
    public Transform FrontWinchPoint = null!;

    /// <summary>Also the hitch for ordinary trailers.</summary>
    public Transform RearWinchPoint = null!;

    public Transform? gooseneckMount;
    public PartGroup[] partGroups = [];
    public DynamicPositionPart[] dynamicParts = [];
    public TriggerPartGroup[] triggerPartGroups = [];
    public SceneObject? StockEngine;
    public SceneObject? BlowerEngine;
    public SceneObject? TurboEngine;
    public bool WinchInstalled;
    public bool RepairPackInstalled;

    /// <summary>An id outside the group hides all of its parts.</summary>
    public void InstallBodyPart(PartGroup group, int partID)
    {
        for (int id = 0; id < group.Parts.Length; id++)
        {
            group.Parts[id].OrNull()?.Active = id == partID;
        }

        group.InstalledPart = partID;
        // Triggers run before the movable parts, since they can hide or show the mounts that those
        // parts choose from.
        CheckTriggerPartGroups();
        CheckDynamicParts();
        group.PaintPart();
        // The second pass lets a rule react to what a later rule changed in the first. If rule 0
        // watches a part that rule 1 hides, rule 0 still sees it active the first time and
        // corrects itself here.
        CheckTriggerPartGroups();
    }

    /// <summary>
    /// Rules run in array order, so when two of them toggle the same part, the later one decides.
    /// </summary>
    public void CheckTriggerPartGroups() => Array.ForEach(triggerPartGroups, rule => rule.Apply());

    public void CheckDynamicParts() => Array.ForEach(dynamicParts, part => part.UpdatePosition());

    /// <summary>
    /// A missing model is skipped, so choosing its type leaves the other two hidden and shows no
    /// engine.
    /// </summary>
    public void UpdateEngineModel(EngineType engineType)
    {
        StockEngine.OrNull()?.Active = engineType == EngineType.Stock;
        TurboEngine.OrNull()?.Active = engineType == EngineType.Turbo;
        BlowerEngine.OrNull()?.Active = engineType == EngineType.Blower;
    }

    /// <summary>
    /// Null for a gooseneck trailer when the vehicle has no such mount.
    /// </summary>
    public Transform? TrailerMountPos(bool gooseneck) => gooseneck ? gooseneckMount : RearWinchPoint;

    /// <summary>Stock parts, rim colours and engine, and no wrap. The paint stays.</summary>
    public void SetStockModification()
    {
        Array.ForEach(partGroups, group => InstallBodyPart(group, 0));
        WrapColor = Color.White;
        FRimsColor = RRimsColor = RimPalette.StockRim;
        FBeadlocksColor = RBeadlocksColor = RimPalette.StockBeadlock;
        AppliedWrapID = 0;
        WrapCoords = Wrap.WholeBody;
        WrapLayers = [];
        // The layer list was replaced, so the old baked picture must be redrawn by the UpdateColor
        // call below.
        IsWrapBaked = false;
        UpdateColor(Merge: false);
        UpdateEngineModel(EngineType.Stock);
    }

    /// <summary>
    /// Wraps, gloss, dirt and the groups' own colours keep their values.
    /// </summary>
    public void SetRandomModification()
    {
        SeededRandom random = SeededRandom.Shared;
        Array.ForEach(partGroups, group => InstallBodyPart(group, random.Range(0, group.Parts.Length)));
        BodyColor = AnyColor();
        FRimsColor = AnyColor();
        FBeadlocksColor = AnyColor();
        RRimsColor = AnyColor();
        RBeadlocksColor = AnyColor();
        UpdateColor(Merge: false);

        Color AnyColor() => Color.Hsv(random.Value(), random.Value(), random.Value());
    }

    /// <summary>
    /// Hidden parts are included, so one that is installed later is already set.
    /// </summary>
    public void AlwaysUseLOD0() =>
        GetAllInChildren<MeshRenderer>(includeHidden: true).ForEach(mesh => mesh.AlwaysDetailed = true);

    /// <summary>The record shares <see cref="WrapLayers"/> rather than copying it.</summary>
    public BodyPartsData GetBodyPartsData() => new()
    {
        Dirtiness = Dirtiness,
        partGroupsData = [.. partGroups.Select(group => group.returnData())],
        Wraps = WrapLayers,
        BodyColor = BodyColor,
        WrapColor = WrapColor,
        FRimsColor = FRimsColor,
        FBeadlocksColor = FBeadlocksColor,
        RRimsColor = RRimsColor,
        RBeadlocksColor = RBeadlocksColor,
        WrapID = AppliedWrapID,
        WrapCoords = WrapCoords,
        GlossyPaint = GlossyPaint,
    };

    /// <summary>Groups are matched by name. A merged body keeps its parts and takes only paint, wraps and dirt.</summary>
    public void SetBodyPartsData(BodyPartsData data)
    {
        // Merging switched the source parts off, and installing one could switch it on again over
        // the merged mesh. Groups that the record does not name keep their present part.
        foreach (PartGroupData entry in MeshesMerged ? [] : data.partGroupsData)
        {
            if (Array.Find(partGroups, group => group.GroupName == entry.GroupName) is { } group)
            {
                // The colour goes first because InstallBodyPart ends by painting the group with
                // it.
                group.color = entry.color;
                InstallBodyPart(group, entry.InstalledPart);
            }
        }

        (BodyColor, GlossyPaint, Dirtiness) = (data.BodyColor, data.GlossyPaint, data.Dirtiness);
        (FRimsColor, FBeadlocksColor) = (data.FRimsColor, data.FBeadlocksColor);
        (RRimsColor, RBeadlocksColor) = (data.RRimsColor, data.RBeadlocksColor);
        (AppliedWrapID, WrapColor, WrapCoords) = (data.WrapID, data.WrapColor, data.WrapCoords);
        // The list is copied, so a later bake on this vehicle does not add layers to the record.
        // The Wrap objects themselves are shared.
        WrapLayers = [.. data.Wraps];
        // Otherwise the bake started by UpdateColor would append a leftover preview to the loaded
        // layers.
        CurrentWrapID = 0;
        IsWrapBaked = false;
        UpdateColor(Merge: false);
        // Needed as well as UpdateColor, which does not write the dirt of an unmerged body.
        UpdateDirtiness();
    }
}
