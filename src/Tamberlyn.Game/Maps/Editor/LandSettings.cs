/*
 * Captures a map's generation settings at construction and writes them back on demand, which lets
 * the editor restore the standing land's settings or resume refused ones.
 */
using Tamberlyn.Game.Maps.Scattering;

namespace Tamberlyn.Game.Maps.Editor;

/// <summary>A copy of everything from which a map's land is generated.</summary>
internal sealed class LandSettings(MapModel map)
{
    /// <summary>
    /// ApplyTo unpacks by position; swapping the two floats would still compile.
    /// </summary>
    private readonly (int, float, float, bool) relief = (map.seed, map.terrainSize, map.bumpsStrength, map.flatCenter);
    private readonly (float, bool, int) cover = (map.treesDensity, map.treesByEdgesOnly, map.mainTextureID);
    private readonly (bool, bool, float) water = (map.waterEnabled, map.frozenWater, map.waterHeight);
    /// <summary>
    /// Randomizing changes slots in place, so sharing them would alter this snapshot.
    /// </summary>
    private readonly ExtraObjectReference[] slots = Copy(map.usedExtraObjects);

    public static ExtraObjectReference[] Copy(ExtraObjectReference[] slots) => Array.ConvertAll(slots, slot => slot.DeepCopy());

    public void ApplyTo(MapModel other)
    {
        (other.seed, other.terrainSize, other.bumpsStrength, other.flatCenter) = relief;
        (other.treesDensity, other.treesByEdgesOnly, other.mainTextureID) = cover;
        (other.waterEnabled, other.frozenWater, other.waterHeight) = water;
        // Copied again, since one snapshot may be applied repeatedly.
        other.usedExtraObjects = Copy(slots);
    }
}
