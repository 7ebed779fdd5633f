using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Terrain;

// Open water, and how things look and sound from under it.
public sealed partial class SurfaceManager
{
    public const int NoWater = 999;

    private const float UnderwaterVolume = 0.1f;
    private const float UnderwaterBlur = 10f;

    // Shares of the remaining way, per second.
    private const float TintEasing = 6f;
    private const float BlurEasing = 3f;

    /// <summary>Whatever is drawn with this material is water.</summary>
    public Material? WaterMaterial;

    public Color SkyTintColor = Color.White;
    public Color WaterTintColor = Color.Blue;

    private bool submerged;

    public BlurEffect? BlurScript { get; private set; }

    public List<SceneObject> WaterMeshes { get; } = [];

    public List<GroundRect> WaterMeshesRects { get; } = [];

    public void FindWater()
    {
        WaterMeshes.Clear();
        WaterMeshesRects.Clear();
        foreach (var water in Stage.FindAll<MeshRenderer>().Where(renderer => renderer.Material == WaterMaterial))
        {
            WaterMeshes.Add(water.Object);
            WaterMeshesRects.Add(new GroundRect(water.Bounds.Min.XZ, water.Bounds.Size.XZ));
        }
    }

    /// <summary>Whether the vehicle is over or in a water's rectangle, at any height.</summary>
    public bool IsCarInWater() => WhatWaterMeshIsCarOn() != NoWater;

    /// <summary>The index of the first water whose rectangle holds the vehicle, or <see cref="NoWater"/>.</summary>
    public int WhatWaterMeshIsCarOn() =>
        PlayerVehicle.Transform is { } vehicle ? WaterAt(vehicle.Position, float.NegativeInfinity) : NoWater;

    public bool IsCameraInWater() =>
        PlayerVehicle.Object is not null && Camera.Main?.Transform.Position is { } eye && WaterAt(eye, eye.Y) != NoWater;

    private int WaterAt(Vector3 point, float higherThan)
    {
        for (int i = 0; i < WaterMeshes.Count; i++)
        {
            if (WaterMeshesRects[i].Holds(point) && WaterMeshes[i].Transform.Position.Y > higherThan)
            {
                return i;
            }
        }

        return NoWater;
    }

    private void UpdateUnderwaterLook()
    {
        if (IsCameraInWater() != submerged)
        {
            submerged = !submerged;
            Listener.Damping = submerged ? UnderwaterVolume : 1f;
            BlurScript = Camera.Main is { } camera ? camera.Get<BlurEffect>() ?? camera.Object.Add(new BlurEffect()) : null;
            BlurScript?.Enabled = submerged && ShowsEffects;
            BlurScript?.Size = 0;
        }

        var air = Atmosphere.Current;
        air.SkyTint = Color.Lerp(air.SkyTint, submerged ? WaterTintColor : SkyTintColor, TintEasing * Time.Delta);
        if (BlurScript is { Enabled: true } blur)
        {
            blur.Size = Maths.Lerp(blur.Size, UnderwaterBlur, BlurEasing * Time.Delta);
        }
    }
}
