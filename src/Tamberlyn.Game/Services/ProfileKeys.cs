using System.Security.Cryptography;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Game.Services;

/// <summary>The random keys by which a server knows this profile. Each is made on first use.</summary>
public static class ProfileKeys
{
    private const int HexDigits = 32;

    /// <summary>Logs in to the back-end.</summary>
    public static string DeviceId => Stored("DeviceId");

    /// <summary>Proves that a map was uploaded from here.</summary>
    public static string MapOwnerKey => Stored("MapOwnerKey");

    /// <summary>Names the player to the map server: as owner of maps, as voter, and to list their own hidden maps.</summary>
    public static Dictionary<string, string> MapOwnerHeader => new() { [MapProtocol.OwnerKeyHeader] = MapOwnerKey };

    private static string Stored(string name)
    {
        if (SettingsStore.GetString(name).Length == 0)
        {
            // Saved before any server sees it: a key lost in a crash would lock the player out of their own maps.
            SettingsStore.SetString(name, RandomNumberGenerator.GetHexString(HexDigits));
            SettingsStore.Save();
        }

        return SettingsStore.GetString(name);
    }
}
