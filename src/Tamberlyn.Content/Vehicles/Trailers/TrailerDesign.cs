namespace Tamberlyn.Content.Vehicles.Trailers;

/// <summary>Where a trailer hitches: at the bumper, or in a truck's bed.</summary>
public enum TrailerKind
{
    Bumper,
    Gooseneck,
}

/// <summary>
/// A trailer's measures, in metres. Its origin is on the ground under the middle of the deck, with the hitch toward +z.
/// </summary>
/// <param name="Reach">From the deck's front edge to the hitch.</param>
internal sealed record TrailerDesign(TrailerKind Kind, float DeckLength, float Reach, float HitchHeight, int Axles, Color Paint)
{
    public const float DeckHeight = 0.64f;
    public const float HalfWidth = 1.3f;
    public const float WheelRadius = 0.38f;
    public const float WheelX = HalfWidth + 0.19f;

    private const float AxleSpacing = 0.86f;

    /// <summary>The axles stand behind the load, which puts weight on the hitch and keeps the trailer from swaying.</summary>
    private const float AxleSetBack = 0.55f;

    public float Front => DeckLength / 2;

    public Vector3 Hitch => new(0, HitchHeight, Front + Reach);

    /// <summary>Where the stand meets the ground.</summary>
    public Vector3 Stand => new(0, 0, Kind == TrailerKind.Bumper ? Front + Reach * 0.55f : Front - 0.1f);

    /// <summary>Front to back.</summary>
    public float[] AxlePlaces =>
        [.. Enumerable.Range(0, Axles).Select(axle => ((Axles - 1) / 2f - axle) * AxleSpacing - AxleSetBack)];

    /// <summary>Front left, front right, rear left, rear right, as a vehicle lists its wheels.</summary>
    public Vector3[] StrapRings =>
    [
        .. from end in new[] { 1, -1 }
           from side in new[] { -1, 1 }
           select new Vector3(side * HalfWidth, DeckHeight, end * (Front - 0.2f)),
    ];
}
