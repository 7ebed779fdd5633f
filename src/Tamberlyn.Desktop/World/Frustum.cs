namespace Tamberlyn.Desktop.World;

/// <summary>The six planes around what a matrix projects into view.</summary>
internal sealed class Frustum
{
    private readonly Vector4[] planes = new Vector4[6];

    public void Set(in Matrix4x4 viewProjection)
    {
        Matrix4x4 columns = Matrix4x4.Transpose(viewProjection);
        for (int i = 0; i < planes.Length; i++)
        {
            Vector4 plane = columns.W + columns[i / 2] * (i % 2 == 0 ? 1 : -1);
            planes[i] = plane / plane.AsVector3().Length();
        }
    }

    public bool Sees(in Bounds box) => Sees(box.Center, box.HalfSize);

    public bool Sees(Vector3 centre, Vector3 halfSize)
    {
        foreach (Vector4 plane in planes)
        {
            Vector3 normal = plane.AsVector3();
            if (!(Vector3.Dot(normal, centre) + plane.W + Vector3.Dot(Vector3.Abs(normal), halfSize) >= 0))
            {
                return false;
            }
        }

        return true;
    }
}
