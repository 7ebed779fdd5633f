using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Protocol.Rooms;
using Tamberlyn.Server.Backend;
using Tamberlyn.Server.Maps;
using Tamberlyn.Server.Rooms;

namespace Tamberlyn.Server;

/// <summary>The whole server: the web services over TCP and the rooms over UDP, on one port number.</summary>
public sealed class GameServer : IDisposable
{
    private const int FreePortAttempts = 5;
    private const int MultipartOverheadBytes = 64 * 1024;

    // A player's own maps and favourites travel in the query, 13 characters each.
    private const int MaxRequestLineBytes = 64 * 1024;

    private static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(1);

    private readonly RoomHost rooms;
    private readonly Database? database;
    private readonly WebApplication? web;

    private GameServer(ServerOptions options)
    {
        // The UDP port is taken first, so that the loser of a race for the address never touches the data.
        rooms = new RoomHost(options.EndPoint, options.Rooms, options.LogError);
        try
        {
            IPEndPoint endPoint = new(options.EndPoint.Address, rooms.Port);
            Address = new Uri($"http://{endPoint}/");
            Directory.CreateDirectory(options.DataFolder);
            database = new Database(Path.Combine(options.DataFolder, "tamberlyn.db"));
            Reports = new ReportStore(database);

            web = BuildWebHost(endPoint, options.LogError);
            web.MapGet(ServerPaths.Status, () => RoomProtocol.Greeting);
            RouteLengths routes = new(database);
            new MapEndpoints(new MapStore(database, routes, options.StarterMaps)).Map(web);
            new RouteRecords(database, routes).Map(web);
            new BackendEndpoints(new AccountStore(database)).Map(web);
            new DataFolderFiles(options.DataFolder).Map(web);
            Reports.Map(web);
            Task.Run(() => web.StartAsync()).GetAwaiter().GetResult();
        }
        catch (Exception error)
        {
            Dispose();
            if (error is SocketException)
            {
                throw new IOException($"Cannot listen on {options.EndPoint}: {error.Message}", error);
            }

            throw;
        }
    }

    public Uri Address { get; }

    public ReportStore Reports { get; }

    /// <summary>Returns once the server answers.</summary>
    /// <exception cref="IOException">The port is taken, or the data folder cannot be made.</exception>
    public static GameServer Start(ServerOptions options)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                return new GameServer(options);
            }
            catch (IOException) when (options.EndPoint.Port == 0 && attempt < FreePortAttempts)
            {
                // The number was free for UDP but not for TCP.
            }
        }
    }

    public void Dispose()
    {
        rooms.Dispose();
        if (web != null)
        {
            Task.Run(() => web.StopAsync(StopPatience)).GetAwaiter().GetResult();
            ((IDisposable)web).Dispose();
        }

        database?.Dispose();
    }

    private static WebApplication BuildWebHost(IPEndPoint endPoint, Action<string> logError)
    {
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnerLifetime>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(endPoint);
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestLineSize = MaxRequestLineBytes;
            kestrel.Limits.MaxRequestBodySize = MapProtocol.MaxMapBytes + MultipartOverheadBytes;
        });

        WebApplication web = builder.Build();
        web.Use(async (context, next) =>
        {
            try
            {
                await next(context);
            }
            catch (Exception error) when (error is not BadHttpRequestException && !context.RequestAborted.IsCancellationRequested)
            {
                logError($"{context.Request.Path} failed: {error}");
                throw;
            }
        });
        return web;
    }

    /// <summary>Leaves Ctrl+C and the end of the process to whichever program hosts the server.</summary>
    private sealed class OwnerLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
