using Tamberlyn.Game.Maps.Editor.Screen;
using Tamberlyn.Game.Maps.Props;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Loading;

namespace Tamberlyn.Game.Maps.Editor;

/// <summary>
/// The map being made and the tools that work on it. It turns taps and drags into edits, and announces every change of its
/// state to the screen, which holds no map data of its own.
/// </summary>
public sealed partial class LevelEditor : MapModel
{
    /// <summary>The index that stands for no selection.</summary>
    public const int None = -1;

    // Fields and not events, since the builder raises some of them while it loads a stored map.
    public Action? OnCreationStepChanged;
    public Action? OnTerrainGenerated;
    public Action? OnStampStateChanged;
    public Action? OnModActionChanged;
    public Action<string>? OnProcessingTerrainStarted;
    public Action? OnProcessingTerrainFinished;
    public Action? OnModsResetWarning;
    public Action? OnTerrainValuesRandomized;
    public Action? OnModTypeChanged;
    public Action? OnPathStateChanged;
    public Action? OnSelectedPropChanged;
    public Action? OnPropStateChanged;
    public Action<float>? OnPlacedObjectScaleChanged;
    public Action? OnRouteCreationStepChanged;
    public Action? OnRouteCreated;
    public Action? OnSelectedMudStampChanged;

    // The argument says whether it failed.
    public Action<bool>? OnLevelUploadFinished;
    public Action<bool>? OnLevelRemovalFinished;

    private float[,,]? tempSplatMap;

    public static LevelEditor? Instance { get => field.OrNull(); private set; }

    public LevelCreationStep levelCreationStep { get; private set; }

    public LevelEditorUI ui => field ??= Require<LevelEditorUI>();

    public Collider terCollider => field ??= terrain.Require<TerrainCollider>();

    /// <summary>Goes to the editor's scene, with one of the player's uploaded maps or, without an id, a new one.</summary>
    public static void Open(string? mapID = null)
    {
        GameState.mapToDownload = mapID;
        Stage.Load(SceneNames.LevelEditor);
    }

    /// <summary>Puts every tool down, also when the step stays the same. A preview that was not applied is taken back.</summary>
    public void ChangeLevelCreationStep(LevelCreationStep newStep)
    {
        if (levelCreationStep == LevelCreationStep.Modifying)
        {
            RemoveStamp();
            RemovePath();
        }

        stampSize = StandardStampSize;
        ClearPreviewCache();
        CheckRoutesLenghts();
        SettleRoutes();
        ToggleStampProjector(false);
        levelCreationStep = newStep;
        SelectRoute(None);
        SelectMudStamp(None);
        ChangePropState(PropPlacementState.NotSelected);
        if (defHeights.Length == 0)
        {
            defHeights = terrain.GetHeights();
        }

        OnCreationStepChanged?.Invoke();
    }

    public Transform[] GetSpawnPoints() => LevelEditorTools.GetSpawnPoints();

    /// <summary>Spawn points do not count.</summary>
    public int CountProps() => LevelEditorTools.PropsParent.Children.Count - GetSpawnPoints().Length;

    public void PreBakeProps() => AllProps().ForEach(prop => prop.PreBakeProp());

    public void CancelPreBakeProps() => AllProps().ForEach(prop => prop.CancelPreBake());

    public void CacheSplatMaps() => tempSplatMap = terrain.GetPaint();

    /// <summary>Writes the cached paint back, once.</summary>
    public void RestoreSplatMaps()
    {
        if (tempSplatMap is not null)
        {
            terrain.SetPaint(0, 0, tempSplatMap);
            tempSplatMap = null;
        }
    }

    protected override void OnCreate() => Instance ??= this;

    protected override void OnStart()
    {
        ListHandles();
        CreatePathLine();
        InitializeCamera();
        UpdateStampProjector();
        ChangeLevelCreationStep(LevelCreationStep.None);
        ChangeModType(TerrainModifyingType.Stamp);
    }

    protected override void OnFrame()
    {
        RemakeInFrame();
        DoInput();
        DoCamera();
        if (drawingPath)
        {
            DrawPath();
        }

        DoDrags();
    }

    private static List<Prop> AllProps() => LevelEditorTools.PropsParent.Object.GetAllInChildren<Prop>();

    /// <summary>Degrees from +z toward +x, 0 to 360.</summary>
    private static float HeadingOf(Vector3 direction) => Maths.Wrap(MathF.Atan2(direction.X, direction.Z) * Maths.RadToDeg, 360f);

    private Vector3 OnGround(Vector3 point) => point.WithY(terrain.HeightAt(point));
}
