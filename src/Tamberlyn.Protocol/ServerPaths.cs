namespace Tamberlyn.Protocol;

/// <summary>The server's web paths, relative to its base address.</summary>
public static class ServerPaths
{
    /// <summary>Where a server listens unless told otherwise. Rooms use the same port number over UDP.</summary>
    public const string DefaultAddress = "http://127.0.0.1:5480";

    public const string Status = "status";

    public const string Maps = "GetMaps.php";
    public const string MapPictures = "LevelPics/";
    public const string MapRemoval = "MapRemover.php";
    public const string MapUpload = "UploadFile.php";
    public const string MapRating = "ChangeMapRating.php";
    public const string RouteRecords = "RoutesHandlerNew.php";

    public const string StampList = "LoadStamps.php";
    public const string Stamps = "Stamps/";

    public const string Login = "backend/login";
    public const string DisplayName = "backend/display-name";
    public const string Currency = "backend/currency";
    public const string Statistic = "backend/statistic";
    public const string Leaderboard = "backend/leaderboard";

    public const string Configuration = "configuration";
    public const string Reports = "reports";
}
