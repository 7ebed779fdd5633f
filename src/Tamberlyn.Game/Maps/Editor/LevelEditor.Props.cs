using Tamberlyn.Game.Maps.Props;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Game.Maps.Editor;

// The prop tool. Spawn points are props too.
public sealed partial class LevelEditor
{
    /// <summary>Metres ahead of its source at which a copy stands, when it joins no snap point.</summary>
    private const float CopyDistance = 20f;

    /// <summary>A prop's size goes in tenths of its own.</summary>
    private const float SizeSteps = 10f;

    private const int SettlingPasses = 12;

    /// <summary>Metres per pixel.</summary>
    public float liftSensevitity;

    public int spawnPointPropID;

    private Vector3 placedPropLookPos;

    public PropPlacementState propState { get; private set; }

    public int selectedPropID { get; private set; } = None;

    /// <summary>The prop that is being edited.</summary>
    public Prop? PlacedProp { get => field.OrNull(); private set; }

    public bool alignBySlope { get; set; }

    /// <summary>Whether the edited prop joins the ends of its neighbours.</summary>
    public bool snapping { get; set; } = true;

    public void SelectProp(int propID)
    {
        selectedPropID = propID;
        ChangePropState(propID == None ? PropPlacementState.NotSelected : PropPlacementState.Selected);
        OnSelectedPropChanged?.Invoke();
    }

    public void ChangePropState(PropPlacementState newState)
    {
        propState = newState;
        if (newState != PropPlacementState.Placed)
        {
            PlacedProp?.Highlight(false);
            PlacedProp = null;
        }

        OnPropStateChanged?.Invoke();
    }

    public void ApplyProp() => SelectProp(None);

    public void RemoveProp()
    {
        if (PlacedProp is { } prop)
        {
            prop.ResetSnapping();
            prop.Object.DestroyNow();
            SelectProp(None);
        }
    }

    public void ResetPropScale()
    {
        if (PlacedProp is { } prop)
        {
            Resize(prop, 1f);
        }
    }

    public void SetAlignBySlope(bool align)
    {
        alignBySlope = align;
        MoveProp(Vector3.Zero);
    }

    /// <summary>The copy becomes the edited prop. Where it can, it continues its source end to end.</summary>
    public void DuplicateProp()
    {
        if (PlacedProp is not { } source || RefusesOneMoreProp())
        {
            return;
        }

        Vector3 target = source.Transform.Position + source.Transform.Forward * CopyDistance;
        SnapPoint? end = source.ClosestFreeSnapPoint(target);
        int facing = end is null ? None : source.GetSuitableSnapPointID(end);
        SelectProp(source.propID);
        Prop copy = AddProp(target, source.extra0Enabled, source.extra1Enabled);
        copy.Initialize();
        copy.currentLift = source.currentLift;
        (copy.Transform.LocalScale, copy.Transform.Rotation) = (source.Transform.LocalScale, source.Transform.Rotation);
        MoveProp(facing == None ? Vector3.Zero : end!.transform.Position - copy.snapPoints[facing].transform.Position);
        ChangePropState(PropPlacementState.Placed);
    }

    /// <summary>Spawn points count, as the map's text holds them among its props.</summary>
    private bool RefusesOneMoreProp() =>
        RefusesOneMore(LevelEditorTools.PropsParent.Children.Count, MapLimits.MostProps, "props");

    private Prop AddProp(Vector3 pos, bool extra0, bool extra1)
    {
        Prop prop = PlacedProp = editorResources.propsDictionary[selectedPropID].Spawn(LevelEditorTools.PropsParent);
        prop.ToggleExtra0(extra0);
        prop.ToggleExtra1(extra1);
        prop.Highlight(true);
        prop.Transform.Position = pos;
        PlaceProp(prop, pos);
        return prop;
    }

    private void CatchProp(Prop prop)
    {
        (PlacedProp, selectedPropID) = (prop, prop.propID);
        prop.Highlight(true);
        OnSelectedPropChanged?.Invoke();
        ChangePropState(PropPlacementState.Placed);
    }

    /// <summary>
    /// Stands a prop over a point, at its lift above the ground or at the height of the neighbour that it has joined.
    /// </summary>
    private void PlaceProp(Prop prop, Vector3 pos)
    {
        Transform body = prop.Transform;
        if (alignBySlope)
        {
            LevelEditorTools.AlignByNormal(terrain, body, prop.frontSupport, prop.rearSupport);
        }
        else
        {
            body.AimAt(body.Position + body.Forward.WithY(0f));
        }

        bool hangsOn = Snap(prop) && prop.snapPosition;
        body.Position = pos.WithY(hangsOn ? body.Position.Y : terrain.HeightAt(pos) + prop.currentLift);
        Snap(prop);
    }

    private bool Snap(Prop prop)
    {
        if (!snapping)
        {
            prop.ResetSnapping();
        }

        return snapping && prop.DoSnapping();
    }

    private void MoveProp(Vector3 by)
    {
        if (PlacedProp is { } prop)
        {
            PlaceProp(prop, prop.Transform.Position + by);
        }
    }

    /// <summary>A join pulls a share of the way in each pass; this closes what a quick drag has left open.</summary>
    private void SettleProp()
    {
        for (int pass = 0; pass < SettlingPasses; pass++)
        {
            MoveProp(Vector3.Zero);
        }
    }

    /// <summary>How far from a prop of scale 1 its sizing handle lies.</summary>
    private float ReachOf(Prop prop) => ui.currentCircleDrawerRadius * prop.circleDrawerSizeMultiplier;

    private void BeginSizingProp()
    {
        if (PlacedProp is { Transform: var body } prop)
        {
            placedPropLookPos = body.Position + body.Forward * (ReachOf(prop) * body.LocalScale.X);
        }
    }

    private void SizeProp(Vector3 by)
    {
        if (PlacedProp is not { Transform: var body } prop)
        {
            return;
        }

        placedPropLookPos += by.WithY(0f);
        body.AimAt(placedPropLookPos, body.Up);
        float scale =
            Maths.Clamp(Vector3.Distance(body.Position, placedPropLookPos) / ReachOf(prop), prop.minScale, prop.maxScale);
        Resize(prop, MathF.Round(scale / prop.defaultScale * SizeSteps) / SizeSteps);
        PlaceProp(prop, body.Position);
    }

    private void Resize(Prop prop, float ratio)
    {
        prop.Transform.LocalScale = new Vector3(prop.defaultScale * ratio);
        OnPlacedObjectScaleChanged?.Invoke(ratio);
    }

    private void LiftProp(Vector3 pixels)
    {
        if (PlacedProp is { } prop)
        {
            float lift = prop.currentLift + Maths.Sign(pixels.Y) * pixels.Length() * liftSensevitity;
            prop.currentLift = Maths.Clamp(lift, prop.minLift, prop.maxLift);
            PlaceProp(prop, prop.Transform.Position);
        }
    }
}
