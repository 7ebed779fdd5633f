using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Win32.SafeHandles;

namespace Tamberlyn.Server;

/// <summary>
/// Accepts the web connections, and goes on accepting after the process ran out of descriptors. The transport's own loop
/// tried again at once, on one thread without end: the runtime then added threads, failed for want of a descriptor, and
/// ended the process. Here a few descriptors are kept aside, given up when an accept fails for want of one (so that the
/// runtime has room meanwhile), and taken again before the next accept, a moment later.
/// </summary>
internal sealed class WebListener(int maxBufferedBytes, Action<string> logError) : IConnectionListenerFactory
{
    // The room the runtime needs for a thread or two, a log line and a look at a file.
    private const int KeptAside = 32;

    private const int Backlog = 512;

    private static readonly string NullDevice = OperatingSystem.IsWindows() ? "NUL" : "/dev/null";

    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    public ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default)
    {
        var socket = new Socket(endpoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            if (endpoint is IPEndPoint { Address: var address } && address.Equals(IPAddress.IPv6Any))
            {
                socket.DualMode = true;
            }

            socket.Bind(endpoint);
            socket.Listen(Backlog);
        }
        catch (SocketException error) when (error.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            socket.Dispose();
            throw new AddressInUseException(error.Message, error);
        }
        catch
        {
            socket.Dispose();
            throw;
        }

        var contexts = new SocketConnectionContextFactory(
            new SocketConnectionFactoryOptions { MaxReadBufferSize = maxBufferedBytes }, NullLogger.Instance);
        return new(new Listener(socket, contexts, logError));
    }

    private sealed class Listener(Socket socket, SocketConnectionContextFactory contexts, Action<string> logError)
        : IConnectionListener
    {
        private readonly List<SafeFileHandle> aside = [];

        public EndPoint EndPoint { get; } = socket.LocalEndPoint!;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            while (true)
            {
                try
                {
                    if (!TakeAside())
                    {
                        Refuse("to keep aside");
                        await Task.Delay(Pause, cancellationToken);
                        continue;
                    }

                    Socket accepted = await socket.AcceptAsync(cancellationToken);
                    accepted.NoDelay = true;
                    return contexts.Create(accepted);
                }
                catch (SocketException error) when (error.SocketErrorCode is SocketError.TooManyOpenSockets
                    or SocketError.NoBufferSpaceAvailable)
                {
                    Refuse("for a connection");
                    await Task.Delay(Pause, cancellationToken);
                }
                catch (SocketException error) when (error.SocketErrorCode != SocketError.OperationAborted)
                {
                    // Reset while it waited in the queue.
                }
                catch (Exception error) when (error is ObjectDisposedException or OperationCanceledException or SocketException)
                {
                    return null;
                }
            }
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default)
        {
            socket.Dispose();
            return ValueTask.CompletedTask;
        }

        public ValueTask DisposeAsync()
        {
            socket.Dispose();
            GiveUpAside();
            contexts.Dispose();
            return ValueTask.CompletedTask;
        }

        /// <summary>Whether all the descriptors kept aside are held.</summary>
        private bool TakeAside()
        {
            try
            {
                while (aside.Count < KeptAside)
                {
                    aside.Add(File.OpenHandle(NullDevice));
                }

                return true;
            }
            catch (IOException)
            {
                GiveUpAside();
                return false;
            }
        }

        private void GiveUpAside()
        {
            aside.ForEach(handle => handle.Dispose());
            aside.Clear();
        }

        private void Refuse(string wanted)
        {
            GiveUpAside();
            logError($"The process has no descriptor left {wanted}: web connections wait in the queue.");
        }
    }
}
