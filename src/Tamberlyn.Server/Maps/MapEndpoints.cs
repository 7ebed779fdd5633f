using System.Globalization;
using Microsoft.AspNetCore.Http.Features;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Server.Maps.Pictures;

namespace Tamberlyn.Server.Maps;

/// <summary>The web requests for community maps: texts, list pages, pictures, upload, removal and rating.</summary>
internal sealed class MapEndpoints(MapStore maps)
{
    private static readonly IResult BadId = Web.Refuse("An id is ten letters.");
    private static readonly IResult NotFound = Web.Refuse("No such map.", StatusCodes.Status404NotFound);
    private static readonly IResult NotYours = Web.Refuse("The map belongs to another player.", StatusCodes.Status403Forbidden);
    private static readonly IResult TooLarge = Web.Refuse("A map is at most 4 MB.", StatusCodes.Status413PayloadTooLarge);

    private readonly PictureCache pictures = new();

    public void Map(IEndpointRouteBuilder web)
    {
        web.MapGet(ServerPaths.Maps, (HttpRequest request) => request.Query.ContainsKey("meta") ? Page(request) : Text(request));
        web.MapGet(ServerPaths.MapPictures + "{id}.jpg", Picture);
        web.MapGet(ServerPaths.MapRemoval, Remove);
        web.MapGet(ServerPaths.MapRating, Rate);
        web.MapPost(ServerPaths.MapUpload, Upload);
    }

    private IResult Text(HttpRequest request) => WithText(request.Value("ID"), text => Results.Bytes(text, Web.PlainText));

    private IResult Picture(string id) => WithText(id, text => Results.Bytes(pictures.Of(text), "image/jpeg"));

    private IResult WithText(string id, Func<byte[], IResult> reply) =>
        !MapProtocol.IsId(id) ? BadId
        : maps.Text(id) is { } text ? reply(text)
        : NotFound;

    private IResult Page(HttpRequest request)
    {
        string sortName = request.Value("sortType");
        if (!int.TryParse(request.Value("from"), NumberStyles.None, CultureInfo.InvariantCulture, out int from)
            || !int.TryParse(request.Value("count"), NumberStyles.None, CultureInfo.InvariantCulture, out int count)
            || !Enum.IsDefined(typeof(SortType), sortName))
        {
            return Web.Refuse("A page needs from, count and a known sortType.");
        }

        return Web.Text(maps.Page(new MapQuery(
            from, count, Enum.Parse<SortType>(sortName), request.Value("search"),
            MapProtocol.ReadFilter(request.Value("favsList")), request.Value("includeHidden") == "1")));
    }

    private IResult Remove(HttpRequest request) =>
        !MapProtocol.IsId(request.Value("ID")) ? BadId
        : maps.Remove(request.Value("ID"), OwnerKey(request)) ? Web.Success
        : NotYours;

    private IResult Rate(HttpRequest request) =>
        !MapProtocol.IsId(request.Value("ID")) ? BadId
        : request.Value("amount") is not ("1" or "-1") ? Web.Refuse("The amount is 1 or -1.")
        : maps.Rate(request.Value("ID"), request.Value("amount") == "1" ? 1 : -1) ? Web.Success
        : NotFound;

    private async Task<IResult> Upload(HttpRequest request)
    {
        IFormFile? file;
        try
        {
            FormOptions inMemory = new() { MemoryBufferThreshold = 2 * MapProtocol.MaxMapBytes };
            file = request.HasFormContentType ? (await request.ReadFormAsync(inMemory)).Files["file"] : null;
        }
        catch (BadHttpRequestException error) when (error.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return TooLarge;
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            file = null;
        }

        if (file == null)
        {
            return Web.Refuse("The form holds no file.");
        }

        byte[] bytes = new byte[file.Length];
        await file.OpenReadStream().ReadExactlyAsync(bytes);
        return !MapProtocol.IsId(file.FileName) ? BadId
            : bytes.Length > MapProtocol.MaxMapBytes ? TooLarge
            : MapText.Parse(bytes) is not { } text ? Web.Refuse("The file is not a map text.")
            : maps.Save(file.FileName, bytes, text, OwnerKey(request)) ? Web.Success
            : NotYours;
    }

    private static string? OwnerKey(HttpRequest request) =>
        request.Headers[MapProtocol.OwnerKeyHeader].ToString() is { Length: > 0 } key ? key : null;
}
