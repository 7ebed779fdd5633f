using Tamberlyn.Game.Maps.Text;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Game.Maps.Props;

/// <summary>Something that a player places on a community map: a piece of road, a bridge, an obstacle or a building.</summary>
public partial class Prop : Component
{
    /// <summary>Asks <see cref="PlaceDebris"/> to draw the seed or the count.</summary>
    public const int Drawn = -1;

    private const int DebrisSeeds = 1000;
    private const int CountInPlaceOfNone = 3;

    public int propID = -1;
    public PropType propType;
    public string propName = "";
    public Sprite? propImage;

    /// <summary>Scales the editor's circle around the prop.</summary>
    public float circleDrawerSizeMultiplier = 1f;

    /// <summary>What the editor and the neighbours find the prop by. It is not there to drive on.</summary>
    public Collider? placementCollider;

    public SceneObject? highlightedObject;

    // The ground under these two gives the prop its pitch.
    public Transform? frontSupport;
    public Transform? rearSupport;

    public float minScale = 1f;
    public float maxScale = 5f;
    public float defaultScale;
    public float minLift;
    public float maxLift = 5f;
    public float currentLift;

    // Two optional parts, which the player switches.
    public SceneObject? extra0;
    public SceneObject? extra1;
    public string extra0Name = "";
    public string extra1Name = "";
    public bool extra0Enabled;
    public bool extra1Enabled;

    /// <summary>These carry no <see cref="Prop"/>, or a map would save each piece as one.</summary>
    public Template[] debrisPrefabs = [];

    public DebrisRect[] debrisRects = [];
    public Transform? debrisParent;
    public float minDebrisScale = 0.2f;
    public float maxDebrisScale = 1f;
    public int maxDebrisCount;
    public int debrisSeed;
    public int debrisCount;

    public bool initialized { get; private set; }

    public void Initialize()
    {
        initialized = true;
        debrisSeed = 0;
        defaultScale = Transform.LocalScale.X;
        RecordSnapPoints();
        PlaceDebris(Drawn, Drawn);
    }

    /// <summary>The same seed and count give the same pieces, which is all that a map stores of them.</summary>
    public void PlaceDebris(int seed, int _debrisCount)
    {
        if (debrisPrefabs.Length == 0 || debrisRects.Length == 0 || debrisParent is null)
        {
            return;
        }

        Array.ForEach(LevelEditorTools.GetAllChildren(debrisParent.Object), piece => piece.DestroyNow());
        SeededRandom random = SeededRandom.Shared;
        debrisSeed = seed == Drawn ? random.Range(0, DebrisSeeds) : seed;
        debrisCount = _debrisCount != Drawn ? _debrisCount
            : (int)(random.Value() * maxDebrisCount) is > 0 and var count ? count : CountInPlaceOfNone;
        random.Reseed(debrisSeed);
        for (int i = 0; i < debrisCount; i++)
        {
            SceneObject piece = random.Pick(debrisPrefabs).Spawn(
                random.Pick(debrisRects).GetRandomPos(),
                Quaternion.Euler(random.Range(0f, 360f), random.Range(0f, 360f), random.Range(0f, 360f)),
                debrisParent);
            piece.Transform.LocalScale = new Vector3(random.Range(minDebrisScale, maxDebrisScale));
        }
    }

    public void ToggleExtra0(bool on)
    {
        extra0Enabled = on;
        extra0?.Active = on;
    }

    public void ToggleExtra1(bool on)
    {
        extra1Enabled = on;
        extra1?.Active = on;
    }

    public void Highlight(bool on) => highlightedObject?.Active = on;

    public void disableHL() => Highlight(false);

    public void ebableHL() => Highlight(true);

    public string Serialize() => new PropLine(propID, Transform.Position, Transform.EulerAngles, Transform.LocalScale)
    {
        Extras = (extra0Enabled, extra1Enabled),
        Debris = (debrisSeed, debrisCount),
        Lift = currentLift,
        Affectors = [.. snapPoints.Where(point => point.Bends).Select(
            point => (point.leftAffector!.Position, point.rightAffector!.Position))],
    }.Write();

    /// <exception cref="FormatException">The line is not a prop; nothing has been changed.</exception>
    public void Deserialize(string data)
    {
        PropLine line = PropLine.Read(data);
        (propID, currentLift, (debrisSeed, debrisCount)) = (line.Id, line.Lift, line.Debris);
        (Transform.Position, Transform.EulerAngles, Transform.LocalScale) = (line.Position, line.Angles, line.Scale);
        foreach ((SnapPoint point, (Vector3 left, Vector3 right)) in snapPoints.Where(point => point.Bends).Zip(line.Affectors))
        {
            point.leftAffector!.Position = left;
            point.rightAffector!.Position = right;
        }

        ToggleExtra0(line.Extras.First);
        ToggleExtra1(line.Extras.Second);
        PlaceDebris(debrisSeed, debrisCount);
    }

    protected override void OnStart()
    {
        if (!initialized)
        {
            Initialize();
        }
    }

    protected override void OnDestroy()
    {
        placementCollider.OrNull()?.Remove();
        highlightedObject.OrNull()?.Destroy();
    }
}
