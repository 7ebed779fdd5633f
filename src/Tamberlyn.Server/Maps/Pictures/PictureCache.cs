using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Tamberlyn.Server.Maps.Pictures;

/// <summary>Pictures drawn lately, by the hash of their text, so that a re-upload can never show the old one.</summary>
internal sealed class PictureCache
{
    private const int Capacity = 256;

    private readonly ConcurrentDictionary<string, byte[]> pictures = new();

    public byte[] Of(byte[] storedText)
    {
        if (pictures.Count >= Capacity)
        {
            pictures.Clear();
        }

        return pictures.GetOrAdd(
            Convert.ToHexString(SHA256.HashData(storedText)), _ => MapPicture.Draw(MapText.Parse(storedText)!));
    }
}
