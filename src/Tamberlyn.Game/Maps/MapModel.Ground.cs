using Tamberlyn.Protocol.Maps;
using Tamberlyn.Protocol.Maps.Ground;
using Tools = Tamberlyn.Game.Maps.LevelEditorTools;

namespace Tamberlyn.Game.Maps;

// Making the scene's terrain from the map: its generation, and one edit at a time.
public abstract partial class MapModel
{
    // What an edit that is replayed has added or removed, which nothing needs.
    private readonly List<TreeInstance> treesTouched = [];
    private readonly List<SceneObject> objectsTouched = [];

    /// <summary>Raised when the relief has been shaped anew, before <see cref="GroundPainted"/>.</summary>
    public event Action? LandGenerated;

    /// <summary>Raised whenever the land is made from the heights as generated, once its ground is painted.</summary>
    public event Action? GroundPainted;

    /// <summary>The scattered objects that the previewed edit has added, which go with it.</summary>
    public List<SceneObject> extraObjectsAddedForPreview { get; } = [];

    /// <summary>Generates the land as it is enumerated, naming each step before it is taken.</summary>
    /// <param name="fresh">Shape the relief anew; otherwise start again from the heights as generated.</param>
    public IEnumerable<string> GenerationSteps(bool fresh = true)
    {
        LevelEditorResources art = editorResources;
        yield return "Generating terrain";
        if (fresh)
        {
            Tools.ResetTerrain(terrain);
            Tools.GenerateStampBasedTerrain(terrain, art.terrainGenerationStamps, seed, terrainSize, flatCenter, bumpsStrength);
            defHeights = terrain.GetHeights();
        }
        else
        {
            terrain.SetHeights(0, 0, defHeights);
        }

        yield return "Pouring water";
        Tools.ApplyWater(
            terrain, waterPlane, waterEnabled, terrainSize, waterHeight, frozenWater, art.frozenWaterMaterial, art.waterMaterial);
        yield return "Planting trees";
        Tools.PlaceTrees(terrain, waterPlane, seed, terrainSize, art.maxTreesCount, treesDensity, treesByEdgesOnly);
        yield return "Placing rocks";
        lastPlacedExtraObjectID =
            Tools.PlaceExtraObjects(terrain, waterPlane, seed, usedExtraObjects, art.extraObjectsDictionary, terrainSize);
        numbering = [new IdRange(null, 0, lastPlacedExtraObjectID)];
        yield return "Placing cliffs";
        Tools.PlaceCliffs(terrain, art.cliffPrefabs, terrainSize, seed, art.baseCliffsCount, art.minHillAngle);
        yield return "Applying textures";
        PaintBaseTexture();
        PaintRockAndWaterTextures();
        if (fresh)
        {
            LandGenerated?.Invoke();
        }

        GroundPainted?.Invoke();
    }

    /// <summary>Applies a stamp to the terrain without recording it. Cliffs are not seated again.</summary>
    public void ApplyStamp(TerrainStamp stamp, bool previewOnly = false)
    {
        IReadOnlyList<Mask> masks = editorResources.stampTextures;
        switch (stamp.stampAction)
        {
            case ModAction.LandscapeRaising or ModAction.LandscapeLowering:
                Tools.ApplyHeightStamp(terrain, stamp, defHeights, masks);
                break;
            case ModAction.Smoothing:
                Tools.ApplySmoothStamp(terrain, stamp, masks);
                break;
            case ModAction.Painting:
                ApplyPaintStamp(stamp);
                break;
        }

        Complete(stamp, masks, previewOnly);
    }

    /// <summary>Applies a path to the terrain without recording it. Cliffs are not seated again.</summary>
    public void ApplyPath(TerrainPath path, bool previewOnly = false)
    {
        IReadOnlyList<Mask> masks = editorResources.pathPatterns;
        switch (path.pathAction)
        {
            case ModAction.LandscapeRaising or ModAction.LandscapeLowering:
                Tools.ApplyHeightPath(terrain, path, defHeights, masks);
                break;
            case ModAction.Smoothing:
                Tools.ApplySmoothPath(terrain, path, masks);
                break;
            case ModAction.Painting:
                Tools.ApplyPaintPath(terrain, path, masks);
                break;
        }

        Complete(path, masks, previewOnly);
    }

    public void ApplyAllStamps() => stamps.ForEach(stamp => ApplyStamp(stamp));

    public void ApplyAllPaths() => paths.ForEach(path => ApplyPath(path));

    public void PaintBaseTexture() => Tools.PaintBaseTexture(terrain, mainTextureID);

    public void PaintRockAndWaterTextures() => Tools.PaintRockAndWaterTextures(
        terrain,
        waterPlane,
        waterEnabled,
        frozenWater,
        editorResources.underwaterTextureID,
        editorResources.rockTextureID,
        editorResources.minRockAngle,
        editorResources.maxRockAngle,
        mainTextureID);

    public void CorrectExtraObjectsTransforms() => Tools.CorrectExtraObjectsTransforms(terrain, seed);

    public void CorrectCliffsPositions() => Tools.CorrectCliffsPositions(terrain);

    protected void ApplyPaintStamp(TerrainStamp stamp) => Tools.ApplyPaintStamp(
        terrain, editorResources.stampTextures[stamp.stampTextureID], stamp.stampRotation, stamp.stampPosition, stamp.stampSize,
        stamp.extraInt);

    /// <summary>The part of an edit that is the same for stamps and paths.</summary>
    private void Complete(ITerrainEdit edit, IReadOnlyList<Mask> masks, bool previewOnly)
    {
        switch (edit.Action)
        {
            case ModAction.LandscapeRaising or ModAction.LandscapeLowering or ModAction.Smoothing:
                PaintRockAndWaterTextures();
                CorrectExtraObjectsTransforms();
                break;
            case ModAction.Painting:
                PaintRockAndWaterTextures();
                break;
            case ModAction.AddingExtraObjects:
                int first = lastPlacedExtraObjectID;
                lastPlacedExtraObjectID = Tools.ApplyAddExtraObjects(
                    terrain, waterPlane, edit, masks, seed, editorResources.extraObjectsDictionary, terrainSize, treesTouched,
                    previewOnly ? extraObjectsAddedForPreview : objectsTouched, lastPlacedExtraObjectID);
                if (!previewOnly)
                {
                    numbering.Add(new IdRange(edit, first, lastPlacedExtraObjectID - first));
                }

                break;
            case ModAction.RemovingExtraObjects:
                Tools.ApplyRemoveExtraObjects(terrain, edit, seed, masks, treesTouched, objectsTouched, previewOnly);
                break;
        }
    }
}
