namespace Tamberlyn.Game.Play.Events;

// Authoring: painting the ground along the route.
public sealed partial class Route
{
    // Metres.
    private const float DefaultStampStep = 2;
    private const float LeastStampStep = 0.1f;

    /// <summary>The route's outline shows the brush's footprint.</summary>
    public bool DrawTextureOnTerrain;

    /// <summary>The texture of the layer to paint.</summary>
    public Texture RouteTexture = null!;

    /// <summary>The brush; its red channel is the weight.</summary>
    public Texture StampTexture = null!;

    /// <summary>In paint cells.</summary>
    public int StampDiameter;

    /// <summary>Metres between stamps; with <see cref="RandomStep"/>, the range from which each is drawn.</summary>
    public float StampStep, MinStep, MaxStep;

    public bool RandomStep;
    public float TargetOpacity;
    public bool RandomOpacity;

    private float[,,]? undoAlphaData;

    /// <summary>Paints the terrain that lies under the route's position.</summary>
    public void DrawTexture()
    {
        if (TerrainUnder() is { } terrain)
        {
            DrawTexture(terrain);
        }
    }

    public void DrawTexture(HeightTerrain terrain)
    {
        StampStep = StampStep == 0 ? DefaultStampStep : StampStep;
        if (terrain.Layers.All(layer => layer.Texture != RouteTexture))
        {
            terrain.Layers = [.. terrain.Layers, new PaintLayer(RouteTexture)];
        }

        undoAlphaData ??= terrain.GetPaint();
        float length = Length;
        for (float along = 0; along <= length;)
        {
            float step = RandomStep ? Dice.Range(MinStep, MaxStep) : StampStep;
            Stamp(terrain, PointAt(along), RandomOpacity ? Dice.Value() : TargetOpacity);
            along += MathF.Max(step, LeastStampStep);
        }
    }

    /// <summary>Takes back all painting since the last <see cref="ClearUndo"/>.</summary>
    public void UndoDrawingTexture()
    {
        if (TerrainUnder() is { } terrain && undoAlphaData is not null)
        {
            terrain.SetPaint(0, 0, undoAlphaData);
        }
    }

    public void ClearUndo() => undoAlphaData = null;

    private HeightTerrain? TerrainUnder()
    {
        if (!PhysicsWorld.RayCast(Transform.Position, Vector3.Down, out CastHit hit))
        {
            return null;
        }

        HeightTerrain? terrain = hit.Collider.Get<HeightTerrain>();
        if (terrain is null)
        {
            Log.Error("Terrain is not found under route");
        }

        return terrain;
    }

    /// <summary>What of the brush reaches over the terrain's edge is left out.</summary>
    private void Stamp(HeightTerrain terrain, Vector3 point, float strength)
    {
        int cells = terrain.PaintResolution;
        Vector2 centre = (point - terrain.Origin).XZ / terrain.Size.XZ * cells;
        (int left, int near) = ((int)centre.X - StampDiameter / 2, (int)centre.Y - StampDiameter / 2);
        (int column, int row) = (Math.Max(left, 0), Math.Max(near, 0));
        (int width, int depth) = (Math.Min(left + StampDiameter, cells) - column, Math.Min(near + StampDiameter, cells) - row);
        if (width <= 0 || depth <= 0)
        {
            return;
        }

        float[,,] paint = terrain.GetPaint(column, row, width, depth);
        for (int cell = 0; cell < width * depth; cell++)
        {
            (int z, int x) = Math.DivRem(cell, width);
            int u = (column + x - left) * StampTexture.Width / StampDiameter;
            int v = (row + z - near) * StampTexture.Height / StampDiameter;
            float weight = strength * StampTexture.GetPixel(u, v).R;
            for (int layer = 0; layer < terrain.Layers.Count; layer++)
            {
                paint[z, x, layer] =
                    Maths.Clamp01(paint[z, x, layer] + (terrain.Layers[layer].Texture == RouteTexture ? weight : -weight));
            }
        }

        terrain.SetPaint(column, row, paint);
    }
}
