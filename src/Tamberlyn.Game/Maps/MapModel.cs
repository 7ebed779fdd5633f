using Tamberlyn.Game.Maps.Routes;
using Tamberlyn.Game.Maps.Scattering;
using Tamberlyn.Game.Terrain.Mud;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Game.Maps;

/// <summary>
/// A community map as the builder and the editor both hold it: the parameters of its land and the lists of its edits.
/// </summary>
public abstract partial class MapModel : Component
{
    public const int SlotCount = 3;
    public const string WaterPlaneName = "WaterPlane";

    public string mapID = "";

    /// <summary>
    /// Why the last upload failed, when the map broke a limit that every map must keep or the server said why it turned it
    /// away.
    /// </summary>
    public string? uploadRefusal;
    public string mapName = "";
    public string mapDescription = "";
    public int mapRating;
    public bool mapVisible;
    public bool mapUploaded;

    public int seed;

    /// <summary>The side in metres. A map text keeps its whole part.</summary>
    public float terrainSize = 500f;

    public float bumpsStrength = 0.01f;
    public bool flatCenter;
    public float treesDensity = 0.5f;
    public bool treesByEdgesOnly;
    public bool waterEnabled;
    public bool frozenWater;

    /// <summary>A fraction of the terrain's height range; unshaped ground lies at one half.</summary>
    public float waterHeight;

    public int mainTextureID;
    public ExtraObjectReference[] usedExtraObjects = [new(), new(), new()];

    /// <summary>The scattered objects that have been made into props.</summary>
    public List<int> ignoredExtraObjectIDs = [];

    public List<TerrainStamp> stamps = [];
    public List<TerrainPath> paths = [];
    public List<MudStamp> mudStamps = [];
    public List<PlayerRoute> routes = [];

    /// <summary>The next free id of a scattered object.</summary>
    public int lastPlacedExtraObjectID;

    /// <summary>The heights as generated, from which raising and lowering count.</summary>
    public float[,] defHeights = new float[0, 0];

    public HeightTerrain terrain = null!;
    public Transform waterPlane = null!;

    public LevelEditorResources editorResources => field ??= LevelEditorTools.editorResources;

    /// <summary>Gives the map to another holder, which works on the same lists from then on.</summary>
    public void HandOverTo(MapModel other)
    {
        (other.mapID, other.mapName, other.mapDescription) = (mapID, mapName, mapDescription);
        (other.mapRating, other.mapVisible, other.mainTextureID) = (mapRating, mapVisible, mainTextureID);
        (other.seed, other.terrainSize, other.bumpsStrength, other.flatCenter) = (seed, terrainSize, bumpsStrength, flatCenter);
        (other.treesDensity, other.treesByEdgesOnly) = (treesDensity, treesByEdgesOnly);
        (other.waterEnabled, other.frozenWater, other.waterHeight) = (waterEnabled, frozenWater, waterHeight);
        (other.usedExtraObjects, other.ignoredExtraObjectIDs) = (usedExtraObjects, ignoredExtraObjectIDs);
        (other.stamps, other.paths, other.mudStamps, other.routes) = (stamps, paths, mudStamps, routes);
        (other.lastPlacedExtraObjectID, other.defHeights) = (lastPlacedExtraObjectID, defHeights);
        (other.numbering, other.twins) = (numbering, twins);
    }
}
