using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Server;

/// <summary>
/// The server of a game that was given none. It starts in the background; when another copy of the game already serves the
/// address, it uses that one, and takes the address over once that copy has gone.
/// </summary>
public sealed class LocalServer : IDisposable
{
    private static readonly TimeSpan TakeOverInterval = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan ProbePatience = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan ProbeInterval = TimeSpan.FromMilliseconds(100);

    private readonly TaskCompletionSource<Uri> address = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly CancellationTokenSource stopping = new();
    private readonly Task<GameServer?> hosting;

    public LocalServer(ServerOptions options) => hosting = Task.Run(() => Host(options));

    /// <summary>Completes when a server answers there, or when it is clear that none will. It never fails.</summary>
    public Task<Uri> Address => address.Task;

    public void Dispose()
    {
        stopping.Cancel();
        hosting.GetAwaiter().GetResult()?.Dispose();
    }

    private async Task<GameServer?> Host(ServerOptions options)
    {
        Uri wanted = new($"http://{options.EndPoint}/");
        try
        {
            GameServer? server = TryStart(options);
            if (server == null && await IsOurs(wanted))
            {
                address.SetResult(wanted);
                while (server == null)
                {
                    await Task.Delay(TakeOverInterval, stopping.Token);
                    server = TryStart(options);
                }
            }

            server ??= GameServer.Start(options with { EndPoint = ServerOptions.AnyFreePort });
            address.TrySetResult(server.Address);
            return server;
        }
        catch (Exception error)
        {
            if (!stopping.IsCancellationRequested)
            {
                options.LogError($"The local server could not start: {error.Message}");
            }

            address.TrySetResult(wanted);
            return null;
        }
    }

    private static GameServer? TryStart(ServerOptions options)
    {
        try
        {
            return GameServer.Start(options);
        }
        catch (IOException)
        {
            return null;
        }
    }

    private async Task<bool> IsOurs(Uri server)
    {
        using HttpClient client = new(new SocketsHttpHandler { UseProxy = false }) { Timeout = ProbePatience };
        for (TimeSpan waited = default; waited < ProbePatience; waited += ProbeInterval)
        {
            try
            {
                return await client.GetStringAsync(new Uri(server, ServerPaths.Status), stopping.Token) == RoomProtocol.Greeting;
            }
            catch (HttpRequestException error) when (error.HttpRequestError == HttpRequestError.ConnectionError)
            {
                // The other copy may still be starting.
                await Task.Delay(ProbeInterval, stopping.Token);
            }
            catch (Exception error)
                when (error is HttpRequestException or TaskCanceledException { InnerException: TimeoutException })
            {
                break;
            }
        }

        return false;
    }
}
