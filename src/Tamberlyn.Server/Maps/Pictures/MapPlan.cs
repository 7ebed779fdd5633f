using SkiaSharp;

namespace Tamberlyn.Server.Maps.Pictures;

/// <summary>What a stamp or a path does, by its number in the map text.</summary>
internal enum EditAction
{
    Raise,
    Lower,
    Smooth,
    Paint,
    AddObjects,
    RemoveObjects,
}

/// <summary>
/// A stamp (one point) or a path. <paramref name="Kind"/> is the paint layer, or the objects' kind with -1 for trees.
/// </summary>
internal sealed record Edit(EditAction Action, SKPoint[] Points, float Radius, float Strength, int Kind);

/// <summary>
/// A map's records as shapes in a unit square, north up. Records that do not read are left out, and only so many are taken,
/// which bounds the work that an upload can cause.
/// </summary>
internal sealed class MapPlan
{
    private const int MaxRecords = 400;
    private const int MaxPaths = 50;
    private const int MaxPoints = 100;

    private readonly float size;

    public MapPlan(MapText text)
    {
        Text = text;
        size = Math.Max(text.Size, 1);
        Mud = Read(text.MudStamps, 6, fields => Shape(0, [Point(fields[2].Split('/'))], Length(fields[3]), 1, 0));
        Edits =
        [
            .. Read(text.Stamps, 8, fields => Shape(
                Number(fields[0]), [Point(fields[2..4])], Length(fields[5]), Number(fields[6]), Number(fields[7]))),
            .. Read(text.Paths.Take(MaxPaths), 6, fields => Shape(
                Number(fields[0]), Points(fields[5..], '/'), Length(fields[1]) / 2, Number(fields[2]), Number(fields[4]))),
        ];
        Props = Read(text.Props, 4, fields => Shape(0, [Point(fields[1..4])], 0, 0, 0));
        Routes = Read(text.Routes, 3, fields => Shape(0, Points(fields[2..], ';'), 0, 0, 0));
    }

    public MapText Text { get; }
    public List<Edit> Mud { get; }
    public List<Edit> Edits { get; }
    public List<Edit> Props { get; }
    public List<Edit> Routes { get; }

    /// <summary>1 on the edit's centre line, falling smoothly to 0 at its rim.</summary>
    public static float Weight(Edit edit, SKPoint point)
    {
        float nearest = (point - edit.Points[0]).LengthSquared;
        for (int i = 1; i < edit.Points.Length; i++)
        {
            SKPoint along = edit.Points[i] - edit.Points[i - 1];
            SKPoint offset = point - edit.Points[i - 1];
            float t = Math.Clamp((offset.X * along.X + offset.Y * along.Y) / (along.LengthSquared + 1e-9f), 0, 1);
            nearest = Math.Min(nearest, (offset - new SKPoint(along.X * t, along.Y * t)).LengthSquared);
        }

        float inside = Math.Max(0, 1 - nearest / (edit.Radius * edit.Radius + 1e-9f));
        return inside * inside;
    }

    private static List<Edit> Read(IEnumerable<string> lines, int minFields, Func<string[], Edit?> read) =>
        lines.Take(MaxRecords).Select(line => line.Split('|'))
            .Where(fields => fields.Length >= minFields).Select(read).OfType<Edit>().ToList();

    private static Edit? Shape(float action, SKPoint[] points, float radius, float strength, float kind) =>
        points.Length > 0 && points.All(point => point.Length < 10) && radius >= 0 && float.IsFinite(action + strength + kind)
            ? new Edit((EditAction)action, points, Math.Min(radius, 1), Math.Clamp(strength, 0, 1), (int)kind)
            : null;

    private static float Number(string field) => Web.Number(field) ?? float.NaN;

    private float Length(string field) => Number(field) / size;

    // A point is "x z" or "x y z".
    private SKPoint Point(string[] parts) => new(Length(parts[0]), 1 - Length(parts[^1]));

    private SKPoint[] Points(string[] fields, char separator) =>
        [.. fields.Where(field => field.Contains(separator)).Take(MaxPoints).Select(field => Point(field.Split(separator)))];
}
