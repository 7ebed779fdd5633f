using System.Diagnostics;
using Tamberlyn.Game.Maps.Scattering;

namespace Tamberlyn.Game.Maps.Editor;

// Generating the land anew, which costs the map its edits.
public sealed partial class LevelEditor
{
    /// <summary>Seeds run from 0 up to, but not including, this.</summary>
    public const int Seeds = 10_000;

    // The sides of a terrain, in metres.
    public const int LeastSide = 300;
    public const int MostSide = 1000;

    // The settings of the land that stands, and those that wait for the player to give up the edits.
    private LandSettings? standing;
    private LandSettings? refused;

    private bool HasEdits =>
        stamps.Count + paths.Count + routes.Count + ignoredExtraObjectIDs.Count + LevelEditorTools.PropsParent.Children.Count > 0;

    /// <param name="dontShowNotification">Generate even over edits, in place of warning about them.</param>
    public void GenerateTerrain(bool dontShowNotification)
    {
        if (dontShowNotification || !HasEdits)
        {
            StartRoutine(Busy("Generating terrain...", Generate, () => OnTerrainGenerated?.Invoke()));
            return;
        }

        // Should the player keep the edits, the map must still be uploaded with the settings of the land under them.
        refused = new LandSettings(this);
        standing?.ApplyTo(this);
        OnModsResetWarning?.Invoke();
    }

    public void GenerateRandomTerrain()
    {
        SeededRandom random = SeededRandom.Shared;
        terrainSize = random.Range(LeastSide, MostSide);
        seed = random.Range(0, Seeds);
        bumpsStrength = random.Range(0.3f, 1f);
        flatCenter = random.Chance(0.5f);
        treesDensity = random.Value();
        treesByEdgesOnly = true;
        mainTextureID = random.Range(0, 3);
        waterEnabled = random.Chance(0.2f);
        waterHeight = random.Range(0.45f, 0.52f);
        frozenWater = random.Chance(0.3f);
        foreach (ExtraObjectReference slot in usedExtraObjects)
        {
            slot.arrayID = random.Range(ExtraObjectReference.Empty, editorResources.extraObjectsDictionary.Count);
            slot.density = random.Value();
            slot.onlyByEdges = random.Chance(0.5f);
        }

        OnTerrainValuesRandomized?.Invoke();
        GenerateTerrain(false);
    }

    /// <summary>The player's answer to <see cref="OnModsResetWarning"/>.</summary>
    public void RemoveAllModsAndProceedGeneratingTerrain()
    {
        stamps.Clear();
        paths.Clear();
        routes.Clear();
        ignoredExtraObjectIDs.Clear();
        twins.Clear();
        LevelEditorTools.PropsParent.Object.DestroyNow();
        LevelEditorTools.RoutesParent.Object.DestroyNow();
        RemoveAllMudStamps();
        refused?.ApplyTo(this);
        GenerateTerrain(false);
    }

    /// <summary>Takes over from the builder, which has handed over a stored map and built it.</summary>
    internal void AdoptBuiltMap()
    {
        mapUploaded = true;
        standing = new LandSettings(this);
        FindTwins();
        routes.ForEach(route => route.keepsHeights = false);
        mudStamps.ForEach(stamp => stamp.stampIndicator = LevelEditorTools.CreateMudIndicator(stamp, terrain));
        SelectMudStamp(None);
        InitializeCamera();
        ui.InitializeUI();
        OnTerrainGenerated?.Invoke();
        OnProcessingTerrainFinished?.Invoke();
    }

    private void Generate()
    {
        long start = Stopwatch.GetTimestamp();
        DropRemake();
        Vector3 lookedAt = (cameraTarget_TargetPos - terrain.Origin) / terrain.Size.X;
        foreach (string _ in GenerationSteps())
        {
        }

        // Made over what the last land left in the scene, its paint layers among them; made again, it is the land that a map
        // scene builds from the map's text.
        RebuildLand();

        (standing, refused) = (new LandSettings(this), null);
        ClearPreviewCache();
        SeatMudStamps();
        cameraTarget_TargetPos = terrain.Origin + lookedAt * terrain.Size.X;
        Log.Info($"Terrain generated for {Numbers.Write((float)Stopwatch.GetElapsedTime(start).TotalSeconds)}");
    }

    /// <summary>Gives the screen a frame to show the notice, before work that holds up the next one.</summary>
    private IEnumerable<Wait> Busy(string notice, Action work, Action? afterwards = null)
    {
        OnProcessingTerrainStarted?.Invoke(notice);
        yield return Wait.Frame;
        work();
        yield return Wait.Frame;
        OnProcessingTerrainFinished?.Invoke();
        afterwards?.Invoke();
    }
}
