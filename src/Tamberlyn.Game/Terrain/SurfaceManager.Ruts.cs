using Tamberlyn.Game.Terrain.Mud;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Terrain;

// Ruts: each wheel presses a stamp into the mud terrain's heights.
public sealed partial class SurfaceManager
{
    /// <summary>Height samples per side of the window that one push can change.</summary>
    public int PushDiameter = 4;

    /// <summary>Metres that the stamp may span, so that a coarse mud terrain does not get wider ruts than a fine one.</summary>
    public float MaxPushWidth = float.PositiveInfinity;

    /// <summary>Half the metres that one push moves soft mud.</summary>
    public float PushStrength = 0.1f;

    /// <summary>Metres ahead of the contact at which the stamp is centred.</summary>
    public float DeformationPointOffset = 0.1f;

    /// <summary>Red presses the mud down, and green heaps it up.</summary>
    public Texture? PushStampTexture;

    public void PushTerrain(int wheelID)
    {
        if (PlayerVehicle.Car?.ContactWheel(wheelID) is not { grounded: true } wheel
            || m_fxData[wheelID].surfaceMaterial is not { IsMud: true } surface)
        {
            return;
        }

        var heading = wheel.Transform.Forward * Maths.Sign(wheel.rpm);
        var point = wheel.worldHitPos + heading * DeformationPointOffset;

        // The squares of two patches may overlap, and an untouched one would cover the rut in the other.
        foreach (var mud in MudTerrains)
        {
            if (mud.terRect.Holds(point))
            {
                Push(mud, point, heading, surface);
            }
        }
    }

    private void Push(MudTerrain mud, Vector3 point, Vector3 heading, SurfaceMaterial surface)
    {
        if (mud.DefaultHeights is not { } defaults || PushStampTexture is not { } stamp)
        {
            return;
        }

        var terrain = mud.terrain;
        var cell = terrain.CellSize;
        var centre = (point - terrain.Origin).XZ / cell;
        float span = Math.Min(PushDiameter, Math.Max(MaxPushWidth / cell.X, PushDiameter / 2f));
        var first = Vector2.Max(centre - new Vector2(span / 2), Vector2.Zero);
        var last = Vector2.Min(centre + new Vector2(span / 2), new Vector2(terrain.HeightResolution - 1));
        for (int z = Maths.CeilToInt(first.Y); z <= last.Y; z++)
        {
            for (int x = Maths.CeilToInt(first.X); x <= last.X; x++)
            {
                var offset = new Vector2(x, z) - centre;
                var place = Vector2.Clamp(offset / span + new Vector2(0.5f), Vector2.Zero, new Vector2(0.999f));
                var pixel = stamp.GetPixel((int)(place.X * stamp.Width), (int)(place.Y * stamp.Height));
                float force = pixel.G > pixel.R ? -pixel.G : pixel.R;
                if (force > 0 || (force < 0 && Vector2.Dot(offset, heading.XZ) >= 0))
                {
                    float rise = (terrain.GetHeight(x, z) - defaults[z, x]) * terrain.Size.Y;
                    terrain.SetHeight(x, z, defaults[z, x] + Pressed(rise, force, surface) / terrain.Size.Y);
                }
            }
        }
    }

    /// <summary>
    /// A fainter part of the stamp also stops sooner, which keeps a rut's walls smooth however long a wheel stays.
    /// </summary>
    private float Pressed(float rise, float force, SurfaceMaterial surface)
    {
        float moved = rise - 2 * PushStrength * force * (1 - surface.Hardness);
        return force > 0
            ? Math.Min(rise, Math.Max(moved, -surface.MaxDepth * force))
            : Math.Max(rise, Math.Min(moved, -surface.MaxExtrudeHeight * force));
    }
}
