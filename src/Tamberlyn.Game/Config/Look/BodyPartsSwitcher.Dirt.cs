using Tamberlyn.Game.Config.Parts;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Shell;

namespace Tamberlyn.Game.Config.Look;

// Mud on the body, and washing it off.
public sealed partial class BodyPartsSwitcher
{
    /// <summary>A wash ends once less dirt than this is left.</summary>
    private const float CleanEnough = 0.1f;

    private readonly List<Renderer> found = [];

    /// <summary>0 dry to 1 wet.</summary>
    public float MudWetness;

    /// <summary>0 clean to 1 covered. Whoever changes it calls <see cref="UpdateDirtiness"/>.</summary>
    public float Dirtiness;

    public bool Washing;

    /// <summary>The share of the remaining dirt that a wash takes off in a second.</summary>
    public float WashingSpeed = 1;

    public void WashVehicle() => Washing = true;

    public void UpdateDirtiness()
    {
        if (MeshesMerged)
        {
            UpdateMudValuesMerged();
        }
        else
        {
            UpdateMudValuesUnmerged();
        }
    }

    public void UpdateMudValuesMerged()
    {
        Color mud = Color.Lerp(VehicleParts.DryMudColor, VehicleParts.WetMudColor, MudWetness);
        foreach (Renderer renderer in AllRenderers)
        {
            if (renderer.IsDestroyed)
            {
                AllRenderers = GetAllRenderers(IncludeInactive: false);
                return;
            }

            Soil(renderer, mud);
        }
    }

    public void UpdateMudValuesUnmerged()
    {
        foreach (Renderer renderer in FindBodyRenderers(includeHidden: false))
        {
            Soil(renderer, VehicleParts.DryMudColor);
        }
    }

    /// <summary>Everything under the vehicle that is drawn with a body or tire shader.</summary>
    public Renderer[] GetAllRenderers(bool IncludeInactive) => [.. FindBodyRenderers(IncludeInactive)];

    protected override void OnFrame()
    {
        if (!Washing || (!MeshesMerged && GameState.GameMode == GameMode.Multiplayer && RoomClient.InRoom))
        {
            return;
        }

        Dirtiness -= Dirtiness * Maths.Clamp01(Time.Delta * WashingSpeed);
        if (Dirtiness < CleanEnough)
        {
            Washing = false;
            Dirtiness = 0;
        }

        UpdateDirtiness();
    }

    private void Soil(Renderer renderer, Color mud) => renderer.Properties.SetColor("_DirtColor", mud.WithAlpha(1 - Dirtiness));

    private List<Renderer> FindBodyRenderers(bool includeHidden)
    {
        found.Clear();
        Object.CollectInChildren(found, includeHidden);
        found.RemoveAll(static renderer => !Shaders.TakesDirt(renderer.Material.Shader));
        return found;
    }
}
