namespace Tamberlyn.Protocol.Backend;

/// <summary>Why a back-end request was refused or got no answer. A new one is empty.</summary>
public sealed record BackendError(int Code = 0, string Report = "")
{
    public const int Unreachable = 1;
    public const int InvalidRequest = 2;
    public const int NotLoggedIn = 3;
    public const int NoSuchAccount = 4;
    public const int StatisticNotFound = 1195;
}
