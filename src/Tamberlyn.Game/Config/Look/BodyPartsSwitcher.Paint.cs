/*
 * Writes paint, wraps and rim colours into renderer properties. UpdateColor is the full pass: it
 * merges the body if asked, paints either the merged renderers or all those found under the
 * vehicle, then redraws the rim palettes. Painting first bakes WrapLayers into one texture if
 * IsWrapBaked is false, so code that replaces the layers clears that flag before it repaints. The
 * applied wrap is drawn through separate shader properties from the baked layers.
 */
using Tamberlyn.Game.Config.Suspensions;

namespace Tamberlyn.Game.Config.Look;

// Paint, wraps and rim colours. All of it goes into each renderer's own properties, so materials stay shared.
public sealed partial class BodyPartsSwitcher
{
    private const float MattReflection = 0.1f;

    public Color BodyColor = Color.White;
    public bool GlossyPaint;
    public List<Wrap> WrapLayers = [];
    public Color WrapColor;
    public Vector4 WrapCoords = Wrap.WholeBody;

    /// <summary>0 means none.</summary>
    public int AppliedWrapID;

    // The wrap being previewed, which the next bake turns into a layer.
    public int CurrentWrapID;
    public Color CurrentWrapColor;
    public Vector4 CurrentWrapCoords = Wrap.WholeBody;

    public Color FRimsColor;
    public Color FBeadlocksColor;
    public Color RRimsColor;
    public Color RBeadlocksColor;
    /// <summary>
    /// False makes the next Paint call bake again. Adding to WrapLayers does not clear it.
    /// </summary>
    public bool IsWrapBaked;

    public Texture? BakedWrap { get; private set; }

    public Texture? FrontRimTexture { get; private set; }

    public Texture? RearRimTexture { get; private set; }

    public void UpdateColor(bool Merge)
    {
        if (Merge)
        {
            MergeBodyParts();
        }

        // Tests the state and not the argument: a body merged earlier takes this branch even when
        // Merge is false.
        if (MeshesMerged)
        {
            UpdateBodyColorMerged();
        }
        else
        {
            UpdateBodyColorUnmerged();
        }

        GenerateRimsTexture();
    }

    public void UpdateBodyColorMerged() => Paint(AllRenderers);

    /// <summary>
    /// Hidden parts are painted too, because installing a part later just switches it on and does
    /// not give it the body paint.
    /// </summary>
    public void UpdateBodyColorUnmerged() => Paint(GetAllRenderers(IncludeInactive: true));

    /// <summary>Previews a wrap and makes it the applied one.</summary>
    public void ChangeCurrentWrap(int ID, Color color, Vector4 coords)
    {
        Texture? picture = Wrap.TextureOf(ID);
        foreach (Renderer renderer in GetAllRenderers(IncludeInactive: true))
        {
            ShowWrap(renderer, picture, color, coords);
        }

        // The preview is recorded both as the current wrap, which a bake adds to the layers, and
        // as the applied one, which Paint shows again on later repaints. IsWrapBaked is left
        // alone, so previewing does not itself add a layer.
        CurrentWrapColor = WrapColor = color;
        CurrentWrapCoords = WrapCoords = coords;
        CurrentWrapID = AppliedWrapID = ID;
    }

    /// <summary>Removes the layers and the applied wrap. A previewed wrap becomes the first layer of the new list.</summary>
    public void ClearWraps()
    {
        WrapLayers = [];
        AppliedWrapID = 0;
        IsWrapBaked = false;
        // Repainting also bakes, since the flag was just cleared; that is the step that takes in
        // the previewed wrap.
        UpdateBodyColorUnmerged();
    }

    public void BakeWrap()
    {
        if (CurrentWrapID != 0)
        {
            WrapLayers.Add(new Wrap(CurrentWrapID, CurrentWrapCoords, CurrentWrapColor));
        }

        // One texture is kept and redrawn, so renderers that already hold it show the new layers.
        BakedWrap ??= new Texture(WrapBaker.Size, WrapBaker.Size);
        WrapBaker.Bake(WrapLayers, BakedWrap);
        foreach (Renderer renderer in GetAllRenderers(IncludeInactive: false))
        {
            renderer.Properties.SetTexture("_BakedWrap", BakedWrap);
        }

        IsWrapBaked = true;
    }

    public void GenerateRimsTexture()
    {
        // The stock colours are written back to the fields, so a later export holds them too.
        // Opaque black, (0, 0, 0, 1), counts as a chosen colour, because alpha is part of the
        // test.
        FRimsColor = OrStock(FRimsColor, RimPalette.StockRim);
        RRimsColor = OrStock(RRimsColor, RimPalette.StockRim);
        FBeadlocksColor = OrStock(FBeadlocksColor, RimPalette.StockBeadlock);
        RBeadlocksColor = OrStock(RBeadlocksColor, RimPalette.StockBeadlock);
        FrontRimTexture = RimPalette.Paint(FrontRimTexture, FRimsColor, FBeadlocksColor);
        RearRimTexture = RimPalette.Paint(RearRimTexture, RRimsColor, RBeadlocksColor);
        // Without a SuspensionController the palettes are still made, but no rim receives them.
        if (Get<SuspensionController>() is { } wheels)
        {
            PaintRims(wheels.FrontWheelsControls, wheels.CurrentFrontSuspension, wheels.FrontRims, FrontRimTexture);
            PaintRims(wheels.RearWheelsControls, wheels.CurrentRearSuspension, [.. wheels.RearRims, .. wheels.SpareRims],
                RearRimTexture);
        }

        static Color OrStock(Color color, Color stock) => color.IsUnset() ? stock : color;
    }

    private static void PaintRims(WheelsControls axle, Suspension? rig, IEnumerable<SceneObject?> rims, Texture palette)
    {
        // An axle is skipped when it runs on tank tracks, has no suspension, or has one that loads
        // no wheels.
        if (axle.TankTracks || rig is not { DontLoadWheels: false })
        {
            return;
        }

        foreach (Renderer renderer in rims.SelectMany(rim => rim.OrNull()?.GetAllInChildren<Renderer>() ?? []))
        {
            renderer.Properties.SetTexture("_Texture", palette);
        }
    }

    /// <summary>
    /// The coordinates are reordered for the shader: WholeBody, (0, 0, 1, 1), is sent as (1, 1, 0,
    /// 0), scale first.
    /// </summary>
    private static void ShowWrap(Renderer renderer, Texture? picture, Color color, Vector4 coords)
    {
        renderer.Properties.SetTexture("_Wrap", picture);
        renderer.Properties.SetColor("_WrapColor", picture is null ? Color.Clear : color);
        renderer.Properties.SetVector("_Wrap_ST", Wrap.Tiling(coords));
    }

    private void Paint(Renderer[] renderers)
    {
        // This must come before the loop, which hands BakedWrap to each renderer.
        if (!IsWrapBaked)
        {
            BakeWrap();
        }

        Texture? picture = Wrap.TextureOf(AppliedWrapID);
        foreach (Renderer renderer in renderers)
        {
            renderer.Properties.SetColor("_PaintColor", BodyColor);
            renderer.Properties.SetFloat("_ReflectionStrength", GlossyPaint ? 1 : MattReflection);
            renderer.Properties.SetTexture("_BakedWrap", BakedWrap);
            // Id 0 clears the wrap. A nonzero id whose picture can't be loaded leaves the
            // renderer's earlier wrap in place.
            if (picture is not null || AppliedWrapID == 0)
            {
                ShowWrap(renderer, picture, WrapColor, WrapCoords);
            }
        }
    }
}
