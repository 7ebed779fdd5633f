using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Game.Play.Collectibles;

/// <summary>The abandoned vehicles that lie about the maps, numbered from 1, and what the player has found of them.</summary>
public static class FieldFind
{
    private const string FoundKey = "FoundFieldFind";
    private const string PartsKey = "FoundPartsFF";

    /// <summary>The keys by which ownership is asked; they are never shown.</summary>
    public static IReadOnlyList<string> FieldFindNames { get; } = ["Cuda", "ElCamino", "Mustang", "Nova", "Camaro"];

    public static bool IsFound(int id) => DataStore.GetBool(FoundKey + id, false);

    public static void RecordFind(int id) => DataStore.SetBool(FoundKey + id, true);

    public static void RecordPart(int id, CratePartType part) =>
        DataStore.SetString(PartsKey + id, $"{DataStore.GetString(PartsKey + id)},{(int)part}");

    /// <summary>Found, and not yet the player's own. False for a number that names no vehicle.</summary>
    public static bool AwaitsParts(int id) => FieldFindNames.ElementAtOrDefault(id - 1) is { } name && !Utility.OwnsVehicle(name);

    public static IEnumerable<CratePartType> MissingParts(int id)
    {
        string[] found = DataStore.GetString(PartsKey + id).Split(',');
        return Enum.GetValues<CratePartType>().Where(part => !found.Contains(Numbers.Write((int)part)));
    }
}

/// <summary>Marks the object that stands for a field find.</summary>
public sealed class FieldFindTap : Component;

/// <summary>Marks the way to where field finds are kept.</summary>
public sealed class GetToStorage : Component;
