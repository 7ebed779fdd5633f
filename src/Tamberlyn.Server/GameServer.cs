using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Protocol.Rooms;
using Tamberlyn.Server.Backend;
using Tamberlyn.Server.Budgets;
using Tamberlyn.Server.Maps;
using Tamberlyn.Server.Rooms;

namespace Tamberlyn.Server;

/// <summary>The whole server: the web services over TCP and the rooms over UDP, on one port number.</summary>
public sealed class GameServer : IDisposable
{
    private const int FreePortAttempts = 5;
    private const int MultipartOverheadBytes = 64 * 1024;

    // Bodies over 64 KB read at once; the largest map text takes several times its size while it is read and checked.
    private const int BigBodiesAtOnce = 2;

    // A player's own maps and favourites travel in the query, 13 characters each.
    private const int MaxRequestLineBytes = 64 * 1024;

    // What a connection may have sent ahead of its reading, such as a body that waits for its turn: Kestrel's own 1 MB, times
    // a thousand waiting connections, came to a gigabyte. A longer head still arrives: the reader takes what it parses.
    private const int MaxBufferedBytes = 4 * 1024;

    private static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(10);

    private readonly RoomHost rooms;
    private readonly Database? database;
    private readonly WebApplication? web;
    private readonly BodyGate? bodies;
    private readonly Turns turns = new(Turns.AtOnce);

    private GameServer(ServerOptions options)
    {
        // The UDP port is taken first, so that the loser of a race for the address never touches the data.
        Action<string> logError = new FaultLog(options.LogError).Write;
        rooms = new RoomHost(options.EndPoint, options.Rooms, logError);
        try
        {
            IPEndPoint endPoint = new(options.EndPoint.Address, rooms.Port);
            Address = new Uri($"http://{endPoint}/");
            Directory.CreateDirectory(options.DataFolder);
            database = new Database(Path.Combine(options.DataFolder, "tamberlyn.db"), options.LogNotice, options.LogError);
            Reports = new ReportStore(database, options.ReportBytes);

            WebConnections connections = new(
                options.WebConnections.PerAddress, WebConnections.Fitting(options.WebConnections.InAll), logError);
            web = BuildWebHost(
                endPoint,
                connections,
                logError,
                turns,
                bodies = new BodyGate(BigBodiesAtOnce, options.BodyPatience.Turn, options.BodyPatience.Arrival));
            web.MapGet(ServerPaths.Status, () => RoomProtocol.Greeting);
            RouteFloors routes = new(database);
            MapStore maps = new(database, routes, options.StarterMaps, options.Maps.Total);
            RouteRecords records = new(database, routes);
            AccountStore accounts = new(database);
            RowAllowance rows = new(database, options.Rows, options.BudgetWindow, options.BudgetClock);
            new MapEndpoints(
                maps, new MapAllowance(database, options.Maps, options.BudgetWindow, maps.Total, options.BudgetClock), rows).Map(web);
            records.Map(web, rows);
            new BackendEndpoints(accounts, rows).Map(web);
            new DataFolderFiles(options.DataFolder).Map(web);
            Reports.Map(web);
            Task.Run(() => web.StartAsync()).GetAwaiter().GetResult();
            Task.Run(() => AskOnce(endPoint)).GetAwaiter().GetResult();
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

    internal Database Data => database!;

    /// <summary>The requests that wait for the data file.</summary>
    internal int WaitingForData => turns.Waiting;

    /// <summary>The most that the rooms have held for their clients at once, in bytes.</summary>
    public long RoomBytesPeak => rooms.HeldPeak;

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

        bodies?.Dispose();
        database?.Dispose();
    }

    private static WebApplication BuildWebHost(
        IPEndPoint endPoint, WebConnections connections, Action<string> logError, Turns turns, BodyGate bodies)
    {
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnerLifetime>().AddSingleton(bodies)
            .AddSingleton(turns)
            .AddSingleton<IConnectionListenerFactory>(new WebListener(MaxBufferedBytes, logError));
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(endPoint, connections.Use);
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestLineSize = MaxRequestLineBytes;
            kestrel.Limits.MaxRequestBodySize = MapProtocol.MaxMapBytes + MultipartOverheadBytes;
        });

        WebApplication web = builder.Build();
        web.Use(async (context, next) =>
        {
            Stream body = context.Request.Body;
            try
            {
                await next(context);
            }
            catch (BadHttpRequestException slow)
                when (slow.StatusCode == StatusCodes.Status408RequestTimeout && !context.Response.HasStarted)
            {
                await Web.CutSlowBody(context, body, slow.Message);
            }
            catch (Exception error) when (!IsTheClients(error) && !context.RequestAborted.IsCancellationRequested)
            {
                logError($"{context.Request.Path} failed: {error}");
                throw;
            }
        });
        return web;
    }

    /// <summary>
    /// Asks for the status once and reads the answer. The first request loads code from files, and a load that fails for want
    /// of a descriptor fails for as long as the process lives: this one comes while descriptors are plenty.
    /// </summary>
    private static async Task AskOnce(IPEndPoint endPoint)
    {
        IPAddress to = endPoint.Address.Equals(IPAddress.Any) ? IPAddress.Loopback
            : endPoint.Address.Equals(IPAddress.IPv6Any) ? IPAddress.IPv6Loopback
            : endPoint.Address;
        using var patience = new CancellationTokenSource(StartPatience);
        using var socket = new Socket(to.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(new IPEndPoint(to, endPoint.Port), patience.Token);
        await socket.SendAsync(
            Encoding.ASCII.GetBytes($"GET /{ServerPaths.Status} HTTP/1.1\r\nHost: here\r\nConnection: close\r\n\r\n"),
            patience.Token);
        var answer = new byte[1024];
        while (await socket.ReceiveAsync(answer, patience.Token) > 0)
        {
        }
    }

    /// <summary>
    /// A bad request, or a connection that its client reset or closed, as while it sent a body: a reset can come before the
    /// request is marked as given up.
    /// </summary>
    private static bool IsTheClients(Exception error) =>
        error is BadHttpRequestException or ConnectionResetException or ConnectionAbortedException;

    /// <summary>Leaves Ctrl+C and the end of the process to whichever program hosts the server.</summary>
    private sealed class OwnerLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
