using System.Net;
using System.Runtime.InteropServices;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Tamberlyn.Server;

/// <summary>
/// The web connections that one address may hold at once; more are closed as they come, before any of their bytes is read.
/// Each open connection costs tens of kilobytes, and so ten addresses of 1,000 connections each, told one after another that
/// the server is busy, took it past 400 MB. Safe on any thread.
/// </summary>
internal sealed class WebConnections(int perAddress)
{
    /// <summary>A game fetches two dozen pictures at once: this lets about ten such players share an address.</summary>
    public const int PerAddress = 256;

    private readonly Lock gate = new();
    private readonly Dictionary<IPAddress, int> open = [];

    /// <summary>Counts the endpoint's connections.</summary>
    public void Use(ListenOptions listen) => listen.Use(next => async connection =>
    {
        IPAddress host = HostAddress.Of((connection.RemoteEndPoint as IPEndPoint)?.Address);
        if (!Enter(host))
        {
            return;
        }

        try
        {
            await next(connection);
        }
        finally
        {
            Leave(host);
        }
    });

    private bool Enter(IPAddress host)
    {
        lock (gate)
        {
            ref int count = ref CollectionsMarshal.GetValueRefOrAddDefault(open, host, out _);
            if (count >= perAddress)
            {
                return false;
            }

            count++;
            return true;
        }
    }

    private void Leave(IPAddress host)
    {
        lock (gate)
        {
            if (--CollectionsMarshal.GetValueRefOrNullRef(open, host) == 0)
            {
                open.Remove(host);
            }
        }
    }
}
