/*
 * Answers the web requests for community maps: each handler checks its input, then asks the map
 * store and turns the outcome into an HTTP answer. Requests that read or change the data file
 * first take a turn, which they hold until the handler returns; list pages and the first lookup of
 * a picture do without one. An upload passes through more gates, in a fixed order: a reservation
 * of bytes, a slot for its body, the checks of the form and the text, and only then a turn to
 * save. Ownership rests on a key in a request header, which is hashed here for quotas and for
 * listing hidden maps.
 */
using System.Globalization;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Server.Budgets;
using Tamberlyn.Server.Maps.Pictures;

namespace Tamberlyn.Server.Maps;

/// <summary>
/// The web requests for community maps: texts, list pages, pictures, upload, removal and rating. The player is known by the
/// profile's key, as for ownership: a player's hidden maps are listed to that player alone, and a vote needs the key.
/// </summary>
internal sealed class MapEndpoints(MapStore maps, MapAllowance allowance, RowAllowance rows)
{
    private static readonly IResult BadId = Web.Refuse("An id is ten letters.");
    private static readonly IResult NotFound = Web.Refuse("No such map.", StatusCodes.Status404NotFound);
    private static readonly IResult NotYours = Web.Refuse("The map belongs to another player.", StatusCodes.Status403Forbidden);
    private static readonly IResult TooLarge = Web.Refuse("A map is at most 4 MB.", StatusCodes.Status413PayloadTooLarge);
    private const string BusyText = "The server is busy; try again.";

    private static readonly IResult Busy = Web.Refuse(BusyText, StatusCodes.Status503ServiceUnavailable);

    private readonly PictureCache pictures = new();

    public void Map(IEndpointRouteBuilder web)
    {
        // One path serves both kinds of read: a query with "meta" gets a list page, whatever its
        // value, and any other is taken as a request for one map's text.
        web.MapGet(ServerPaths.Maps, (HttpRequest request) => request.Query.ContainsKey("meta") ? Page(request) : Text(request));
        web.MapGet(ServerPaths.MapPictures + "{id}.jpg", Picture);
        web.MapGet(ServerPaths.MapRemoval, Remove);
        web.MapGet(ServerPaths.MapRating, Rate);
        web.MapPost(ServerPaths.MapUpload, Upload);
    }

    private async Task<IResult> Text(HttpRequest request)
    {
        string id = request.Value("ID");
        if (!MapProtocol.IsId(id))
        {
            return BadId;
        }

        using Turns.Turn turn = await Turns.Of(request).Take(request);
        return maps.Text(id) is { } text ? Results.Bytes(text, Web.PlainText) : NotFound;
    }

    private async Task<IResult> Picture(string id)
    {
        if (!MapProtocol.IsId(id))
        {
            return BadId;
        }

        if (maps.Find(id) is not { } map)
        {
            return NotFound;
        }

        // The key holds the revision, so a re-uploaded map gets a new picture while a changed
        // rating keeps the old one. No task at all means busy, 503; a task that yields null means
        // there is no picture, 404.
        return pictures.Of($"{id}/{map.Revision}", () => maps.Text(id)) is not { } drawing ? Busy
            : await drawing is { } picture ? Results.Bytes(picture, "image/jpeg")
            : NotFound;
    }

    // A page needs no turn at the data file: the summaries are held in memory.
    private Task<IResult> Page(HttpRequest request) => Task.FromResult(PageOf(request));

    private IResult PageOf(HttpRequest request)
    {
        string sortName = request.Value("sortType");
        // NumberStyles.None lets only digits through, so "-1", "+5", an empty value and a number
        // past int all fail, and the page never sees a negative from or count. IsDefined takes
        // exact names only: "newest" passes, "Newest" and "3" do not, though Enum.Parse alone
        // would accept "3".
        if (!int.TryParse(request.Value("from"), NumberStyles.None, CultureInfo.InvariantCulture, out int from)
            || !int.TryParse(request.Value("count"), NumberStyles.None, CultureInfo.InvariantCulture, out int count)
            || !Enum.IsDefined(typeof(SortType), sortName))
        {
            return Web.Refuse("A page needs from, count and a known sortType.");
        }

        // Without a key, includeHidden=1 is not an error: the owner stays null and the page lists
        // visible maps only.
        return Web.Text(maps.Page(new MapQuery(
            from, count, Enum.Parse<SortType>(sortName), request.Value("search"),
            MapProtocol.ReadFilter(request.Value("favsList")),
            request.Value("includeHidden") == "1" && OwnerKey(request) is { } key ? Web.Hash(key) : null)));
    }

    private async Task<IResult> Remove(HttpRequest request)
    {
        string id = request.Value("ID");
        if (!MapProtocol.IsId(id))
        {
            return BadId;
        }

        using Turns.Turn turn = await Turns.Of(request).Take(request);
        return maps.Remove(id, OwnerKey(request)) ? Web.Success : NotYours;
    }

    private async Task<IResult> Rate(HttpRequest request)
    {
        string id = request.Value("ID");
        if (!MapProtocol.IsId(id))
        {
            return BadId;
        }

        if (request.Value("amount") is not ("1" or "-1"))
        {
            return Web.Refuse("The amount is 1 or -1.");
        }

        if (OwnerKey(request) is not { } voter)
        {
            return Web.Refuse("A vote needs the player's key.", StatusCodes.Status403Forbidden);
        }

        // Looked up before the turn and the row are taken, so a vote for an unknown map costs
        // neither.
        if (maps.Find(id) == null)
        {
            return NotFound;
        }

        // A changed vote adds no row, and is taken whatever the address has left.
        using Turns.Turn turn = await Turns.Of(request).Take(request);
        using RowAllowance.Hold? row = rows.Reserve(Web.HostOf(request), out string? refusal);
        // Handed to the store to ask whether a new row may be added. With nothing left for the
        // address, row is null, this returns false, and the vote ends in the 429 below.
        bool Added()
        {
            row?.Added();
            return row != null;
        }

        // The map is looked up again because it may have been removed while the vote waited for
        // its turn.
        return maps.Rate(id, request.Value("amount") == "1" ? 1 : -1, voter, Added) ? Web.Success
            : maps.Find(id) == null ? NotFound
            : Web.Refuse(refusal!, StatusCodes.Status429TooManyRequests);
    }

    private async Task<IResult> Upload(HttpRequest request)
    {
        Uploader uploader = new(
            HostAddress.Of(request.HttpContext.Connection.RemoteIpAddress), OwnerKey(request) is { } key ? Web.Hash(key) : null);

        // Reserved before the body is read, so that uploads at once cannot all pass on what is left.
        long most = Math.Min(request.ContentLength ?? MapProtocol.MaxMapBytes, MapProtocol.MaxMapBytes);
        using MapAllowance.Charge? charge = allowance.Reserve(uploader.Address, uploader.OwnerHash, most, out string? refusal);
        if (charge == null)
        {
            return Web.RefuseUnread(refusal!, StatusCodes.Status429TooManyRequests);
        }

        using BodyGate.Slot? slot = await BodyGate.Of(request).Enter(request);
        if (slot == null)
        {
            return Web.RefuseUnread(BusyText, StatusCodes.Status503ServiceUnavailable);
        }

        try
        {
            // Awaited here rather than returned as a task, so that the slot and the charge stay
            // held until the map is stored, and the catch below sees a cancelled read.
            return await Store(request, uploader, charge, slot.Patience);
        }
        catch (OperationCanceledException) when (!request.HttpContext.RequestAborted.IsCancellationRequested)
        {
            throw new BadHttpRequestException(
                slot.GaveUp ? "The upload came too slowly while others waited." : "The upload took too long.",
                StatusCodes.Status408RequestTimeout);
        }
    }

    private async Task<IResult> Store(
        HttpRequest request, Uploader uploader, MapAllowance.Charge charge, CancellationToken patience)
    {
        IFormFile? file;
        try
        {
            // The body is taken in first, on disk past 64 KB: the form reader aborts the connection when its reading is
            // called off, and so a slow upload would never hear why it was cut.
            request.EnableBuffering(BodyGate.SmallBody);
            // Copying to nowhere still fills the buffer that EnableBuffering put under the body;
            // without the rewind after it, the form reader would start at the end and find
            // nothing.
            await request.Body.CopyToAsync(Stream.Null, patience);
            request.Body.Position = 0;
            file = request.HasFormContentType ? (await request.ReadFormAsync(CancellationToken.None)).Files["file"] : null;
        }
        catch (BadHttpRequestException error) when (error.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return TooLarge;
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            // BadHttpRequestException is an IOException too, so the catch for 413 has to stand
            // first, or an oversized body would be answered as a form without a file.
            file = null;
        }

        if (file == null)
        {
            return Web.Refuse("The form holds no file.");
        }

        // The server's limit on a body leaves room for the multipart wrapping, so a file slightly
        // over the map limit can get this far. The check also bounds the array below.
        if (file.Length > MapProtocol.MaxMapBytes)
        {
            return TooLarge;
        }

        byte[] bytes = new byte[file.Length];
        await file.OpenReadStream().ReadExactlyAsync(bytes, patience);
        if (!MapProtocol.IsId(file.FileName))
        {
            return BadId;
        }

        if (MapTextCheck.Refusal(bytes, out MapText? text) is { } refusal)
        {
            return Web.Refuse(refusal);
        }

        using Turns.Turn turn = await Turns.Of(request).Take(request);
        // The turn is taken only once the text is read and checked, so a slow upload does not keep
        // others from the data file.
        return maps.Save(file.FileName, bytes, text!, OwnerKey(request), uploader.Address.ToString(), charge.Settle) ? Web.Success
            : NotYours;
    }

    /// <summary>
    /// A missing header reads as an empty string, so a missing and an empty key both count as no
    /// key.
    /// </summary>
    private static string? OwnerKey(HttpRequest request) =>
        request.Headers[MapProtocol.OwnerKeyHeader].ToString() is { Length: > 0 } key ? key : null;

    /// <param name="OwnerHash">Null for an upload without a key.</param>
    private sealed record Uploader(System.Net.IPAddress Address, string? OwnerHash);
}
