/*
 * Carries a vehicle's look as plain values between GetBodyPartsData, which fills it, and
 * SetBodyPartsData, which puts it onto a vehicle.
 */
namespace Tamberlyn.Game.Config.Look;

/// <summary>The exported look of a vehicle.</summary>
public sealed class BodyPartsData
{
    public float Dirtiness { get; set; }
    public PartGroupData[] partGroupsData { get; set; } = [];
    public List<Wrap> Wraps { get; set; } = [];
    public Color BodyColor { get; set; }
    public Color WrapColor { get; set; }
    public Color FRimsColor { get; set; }
    public Color FBeadlocksColor { get; set; }
    public Color RRimsColor { get; set; }
    public Color RBeadlocksColor { get; set; }
    public int WrapID { get; set; }
    public Vector4 WrapCoords { get; set; }
    public bool GlossyPaint { get; set; }
}

/// <summary>The exported state of one <see cref="PartGroup"/>.</summary>
public sealed class PartGroupData
{
    public string GroupName { get; set; } = "";
    /// <summary>
    /// An index into the group's Parts; one outside that array means nothing is fitted.
    /// </summary>
    public int InstalledPart { get; set; }
    /// <summary>
    /// Near zero in all four channels means unpainted.
    /// </summary>
    public Color color { get; set; }
}
