using System.Net.Http.Headers;
using System.Text;
using System.Text.RegularExpressions;
using Tamberlyn.Engine.Web;
using Tamberlyn.Game.Services;
using Tamberlyn.Protocol;
using Tamberlyn.Protocol.Maps;
using static Tamberlyn.Game.Services.ServerLink;

namespace Tamberlyn.Game.Online;

/// <summary>The map server's client. Each operation is a routine of this component that ends in at most one callback.</summary>
public sealed class LevelWebHandler : Component
{
    private static Dictionary<string, string> OwnerHeader => ProfileKeys.MapOwnerHeader;

    /// <summary>The object's handler, added when it has none.</summary>
    public static LevelWebHandler On(SceneObject owner) => owner.Get<LevelWebHandler>() ?? owner.Add(new LevelWebHandler());

    public void DownloadLevel(string fileName, Action<string>? successCallback, Action? failCallback) => StartRoutine(Attempts(
        $"{ServerPaths.Maps}?ID={Escape(fileName)}",
        ServerLink.Get,
        call => successCallback?.Invoke(call.Text),
        _ => failCallback?.Invoke()));

    /// <param name="favMapsList">Empty, or a filter from <see cref="MapProtocol.WriteFilter"/>.</param>
    /// <param name="includeHidden">Lists the player's own hidden maps too.</param>
    public void DownloadLevelsMetadatasPage(
        int from,
        int count,
        SortType sortType,
        string searchString,
        string favMapsList,
        bool includeHidden,
        Action<string>? successCallback,
        Action<string>? failCallback) => StartRoutine(Attempts(
            $"{ServerPaths.Maps}?meta&from={Numbers.Write(from)}&count={Numbers.Write(count)}&sortType={sortType}"
            + $"&search={Escape(searchString)}&favsList={Escape(favMapsList)}&includeHidden={(includeHidden ? 1 : 0)}",
            url => GetLogged(url, includeHidden ? OwnerHeader : null),
            call => successCallback?.Invoke(call.Text),
            call => failCallback?.Invoke(string.IsNullOrEmpty(call.Error) ? "Can't connect to server" : call.Error)));

    /// <param name="successCallback">Gets no texture when the reply is not a picture.</param>
    public void DownloadMapImage(string mapID, Action<Texture?, string>? successCallback) => StartRoutine(Attempts(
        $"{ServerPaths.MapPictures}{Escape(mapID)}.jpg",
        ServerLink.Get,
        call => successCallback?.Invoke(Texture.Decode(call.Bytes), mapID)));

    public void RemoveLevel(string levelID, Action? successCallback, Action? errorCallback) => Change(
        $"{ServerPaths.MapRemoval}?ID={Escape(levelID)}", url => Http.Get(url, headers: OwnerHeader),
        successCallback, errorCallback);

    /// <param name="refusalCallback">
    /// Told, before the error callback, the server's own words when it turned the last attempt away, as when the map breaks a
    /// rule or its uploader has uploaded too much for now.
    /// </param>
    public void UploadLevel(
        string data, string? fileName, Action? successCallback, Action? errorCallback, Action<string>? refusalCallback = null)
    {
        if (string.IsNullOrEmpty(fileName))
        {
            Log.Info("file name is null");
        }

        var bytes = Encoding.UTF8.GetBytes(data);
        StartRoutine(Attempts(
            ServerPaths.MapUpload,
            url => Http.Post(url, Form(bytes, fileName), headers: OwnerHeader),
            _ => successCallback?.Invoke(),
            call =>
            {
                if (Refusal(call) is { } reason)
                {
                    refusalCallback?.Invoke(reason);
                }

                errorCallback?.Invoke();
            },
            SaysSuccess));
    }

    private void Change(string path, Func<string, HttpCall> send, Action? succeeded, Action? failed) =>
        StartRoutine(Attempts(path, send, _ => succeeded?.Invoke(), _ => failed?.Invoke(), SaysSuccess));

    /// <summary>The reason that a refusing reply gives, as one short line; null for a fault or no reply.</summary>
    private static string? Refusal(HttpCall call)
    {
        const int MaxLength = 200;
        if (call.Status is not (>= 400 and < 500 or 503))
        {
            return null;
        }

        var text = call.Text.ReplaceLineEndings(" ").Trim();
        return text.Length == 0 ? null : text.Length <= MaxLength ? text : text[..MaxLength] + "…";
    }

    // The word must stand on its own, or "unsuccessful" would pass.
    private static bool SaysSuccess(HttpCall call) => Regex.IsMatch(call.Text, $@"\b{MapProtocol.Success}\b");

    private static MultipartFormDataContent Form(byte[] mapText, string? fileName)
    {
        var file = new ByteArrayContent(mapText);
        file.Headers.ContentType = new MediaTypeHeaderValue("text/xml");
        file.Headers.ContentDisposition = new("form-data") { Name = "\"file\"", FileName = $"\"{Escape(fileName)}\"" };
        return new MultipartFormDataContent { { new StringContent("file"), "\"file\"" }, file };
    }
}
