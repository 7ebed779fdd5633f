using static System.FormattableString;

namespace Tamberlyn.Tools.Authoring.Commands;

/// <summary>The files in which the authoring commands leave their results.</summary>
public static class Exports
{
    /// <summary>A table with commas, a row for each object.</summary>
    public static void WritePlacements(string file, IEnumerable<Transform> items) => File.WriteAllLines(
        file,
        items.Select(item =>
            $"{item.Name},{Join(',', item.Position)},{Join(',', item.EulerAngles)},{Invariant($"{item.WorldScale.X:0.###}")}")
            .Prepend("model,x,y,z,pitch,yaw,roll,scale"));

    /// <summary>
    /// An OBJ file in world space. That format is right-handed, so x is mirrored and the corners turn the other way.
    /// </summary>
    public static void WriteMeshes(string file, IEnumerable<MeshRenderer> parts)
    {
        List<string> lines = [];
        int first = 1;
        foreach (MeshRenderer part in parts)
        {
            var mesh = Mesh.Combine([(part.Mesh!, part.Transform.WorldMatrix * Matrix4x4.CreateScale(-1, 1, 1))]);
            lines.Add("o " + part.Object.Name);
            lines.AddRange(mesh.Positions.Select(point => "v " + Join(' ', point)));
            lines.AddRange(
                mesh.Positions.Select((_, i) => mesh.Uvs.ElementAtOrDefault(i)).Select(uv => Invariant($"vt {uv.X} {uv.Y}")));
            lines.AddRange(
                mesh.Triangles.Chunk(3).Select(face => "f " + string.Join(' ', face.Select(i => $"{first + i}/{first + i}"))));
            first += mesh.Positions.Length;
        }

        File.WriteAllLines(file, lines);
    }

    private static string Join(char between, Vector3 value) =>
        Invariant($"{value.X:0.###}{between}{value.Y:0.###}{between}{value.Z:0.###}");
}
