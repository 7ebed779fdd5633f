using System.Net;
using System.Net.Sockets;
using System.Text;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Server.Rooms;

namespace Tamberlyn.Server.Tests;

/// <summary>A running game with a real server, and plain web requests to that server.</summary>
public abstract class ServerTest : EngineTest
{
    protected const string MapId = "abcdeFGHIJ";

    /// <summary>The prop block of a map with one spawn point, without which the server takes no map.</summary>
    protected const string SpawnPoint = "1\n0|250|0|250|0|0|0|1|1|1|False|False|0|0|0|\n";

    protected ServerTest(RoomLimits? rooms = null)
    {
        Server = rooms is null ? new TestServer() : new TestServer(rooms);
        Address = Server.Address;
    }

    protected static HttpClient Web { get; } = new(new SocketsHttpHandler { UseProxy = false });

    protected TestServer Server { get; }

    /// <summary>Where the plain requests go.</summary>
    protected Uri Address { get; set; }

    public override void Dispose()
    {
        Runtime.Stop();
        Server.Dispose();
        base.Dispose();
    }

    protected static string MapText(
        string name = "Hill", string author = "Ann", bool visible = true, float water = 0f, string blocks = $"0\n0\n0\n{SpawnPoint}0\n") =>
        $"{name}\nA test\n77\n{visible}\n{author}\n5\n500\n0,6\nTrue\n0.5\nFalse\n{water > 0f}\nFalse\n{water}\n0\n"
        + $"-1|0|False\n-1|0|False\n-1|0|False\n\n{blocks}";

    /// <summary>The reply's text, or its status when that is not 200.</summary>
    protected string Get(string path, string? key = null) => Send(HttpMethod.Get, path, null, key);

    protected string Post(string path, string body) => Send(HttpMethod.Post, path, new StringContent(body), null);

    protected string Upload(string id, string text, string? key = null) =>
        Send(HttpMethod.Post, "UploadFile.php", MapForm(id, text), key);

    protected string Page(
        string sort = "None",
        string search = "",
        string filter = "",
        int hidden = 0,
        int from = 0,
        int count = 20,
        string? key = null) => Get(
        $"GetMaps.php?meta&from={from}&count={count}&sortType={sort}&search={search}&favsList={filter}&includeHidden={hidden}",
        key);

    /// <summary>A vote in the name of the player with this key.</summary>
    protected string Vote(string id, int amount, string? voter) => Get($"ChangeMapRating.php?ID={id}&amount={amount}", voter);

    /// <summary>Runs the game until the request has called back.</summary>
    protected static T Answer<T>(Action<Action<T>> request)
    {
        List<T> answers = [];
        request(answers.Add);
        AwaitOutside(() => answers.Count > 0);
        return Assert.Single(answers);
    }

    /// <summary>A web handler whose connections leave from this address of this computer.</summary>
    internal static SocketsHttpHandler From(IPAddress local) => new()
    {
        UseProxy = false,
        ConnectCallback = async (context, ct) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            socket.Bind(new IPEndPoint(local, 0));
            await socket.ConnectAsync(context.DnsEndPoint, ct);
            return new NetworkStream(socket, ownsSocket: true);
        },
    };

    /// <summary>A request from one address of this computer; the reply's status and text, whatever the status.</summary>
    protected (HttpStatusCode Status, string Text) SendFrom(
        string from, HttpMethod method, string path, HttpContent? body, string? key)
    {
        using var client = new HttpClient(From(IPAddress.Parse(from)));
        using var request = new HttpRequestMessage(method, new Uri(Address, path)) { Content = body };
        if (key is not null)
        {
            request.Headers.Add(MapProtocol.OwnerKeyHeader, key);
        }

        using var reply = client.Send(request);
        return (reply.StatusCode, new StreamReader(reply.Content.ReadAsStream()).ReadToEnd());
    }

    protected static MultipartFormDataContent MapForm(string id, string text) =>
        new() { { new ByteArrayContent(Encoding.UTF8.GetBytes(text)), "file", id } };

    private string Send(HttpMethod method, string path, HttpContent? body, string? key)
    {
        using var request = new HttpRequestMessage(method, new Uri(Address, path)) { Content = body };
        if (key is not null)
        {
            request.Headers.Add(MapProtocol.OwnerKeyHeader, key);
        }

        using var reply = Web.Send(request);
        var text = new StreamReader(reply.Content.ReadAsStream()).ReadToEnd();
        Assert.True(reply.IsSuccessStatusCode || !text.Contains(MapProtocol.Success));
        return reply.IsSuccessStatusCode ? text : $"{(int)reply.StatusCode}";
    }
}
