using System.Buffers;
using System.IO.Pipelines;

namespace Tamberlyn.Server;

/// <summary>
/// What a connection has sent, taken from the socket only as its reader asks for it. The socket's own buffer is kept small,
/// so that a body that waits for its turn holds next to nothing; a request head longer than that buffer is gathered here,
/// where it may grow as far as the server's limits on a head allow, and only while the reader wants more of it.
/// </summary>
internal sealed class DemandInput(PipeReader socket) : PipeReader
{
    private ReadOnlySequence<byte> lastRead;

    // What the reader holds and has asked to see more of, while it is gathered here; null when reads pass straight through.
    private Pipe? gathered;
    private bool wantsMore;
    private bool ended;

    /// <summary>Puts itself between the connection and its HTTP reading.</summary>
    public static void Put(Microsoft.AspNetCore.Connections.ConnectionContext connection) =>
        connection.Transport = new Duplex(new DemandInput(connection.Transport.Input), connection.Transport.Output);

    public override async ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default)
    {
        if (gathered == null)
        {
            ReadResult result = await socket.ReadAsync(cancellationToken);
            lastRead = result.Buffer;
            return result;
        }

        if (wantsMore && !ended)
        {
            Gather(await socket.ReadAsync(cancellationToken));
        }

        ReadResult held = await gathered.Reader.ReadAsync(cancellationToken);
        lastRead = held.Buffer;
        return held;
    }

    public override bool TryRead(out ReadResult result)
    {
        if (gathered == null)
        {
            bool read = socket.TryRead(out result);
            lastRead = result.Buffer;
            return read;
        }

        if (wantsMore && !ended && socket.TryRead(out ReadResult more))
        {
            Gather(more);
        }

        bool held = gathered.Reader.TryRead(out result);
        lastRead = result.Buffer;
        return held;
    }

    public override void AdvanceTo(SequencePosition consumed) => AdvanceTo(consumed, consumed);

    public override void AdvanceTo(SequencePosition consumed, SequencePosition examined)
    {
        bool sawAll = examined.Equals(lastRead.End);
        bool tookAll = consumed.Equals(lastRead.End);
        if (gathered == null)
        {
            if (sawAll && !tookAll)
            {
                // The reader keeps the rest and needs more to go on: the socket's buffer could fill with it, and stall.
                gathered = new Pipe(new PipeOptions(
                    pauseWriterThreshold: 0, resumeWriterThreshold: 0, useSynchronizationContext: false));
                Write(lastRead.Slice(consumed));
                wantsMore = true;
                socket.AdvanceTo(lastRead.End);
            }
            else
            {
                socket.AdvanceTo(consumed, examined);
            }

            return;
        }

        gathered.Reader.AdvanceTo(consumed, examined);
        wantsMore = sawAll;
        if (tookAll)
        {
            // All that was gathered has been taken: reads pass straight through again.
            gathered.Reader.Complete();
            gathered.Writer.Complete();
            gathered = null;
            ended = false;
        }
    }

    public override void CancelPendingRead()
    {
        socket.CancelPendingRead();
        gathered?.Reader.CancelPendingRead();
    }

    public override void Complete(Exception? exception = null)
    {
        gathered?.Reader.Complete(exception);
        socket.Complete(exception);
    }

    private void Gather(ReadResult read)
    {
        Write(read.Buffer);
        socket.AdvanceTo(read.Buffer.End);
        if (read.IsCompleted)
        {
            ended = true;
            gathered!.Writer.Complete();
        }

        if (read.IsCanceled)
        {
            gathered!.Reader.CancelPendingRead();
        }
    }

    private void Write(ReadOnlySequence<byte> bytes)
    {
        foreach (ReadOnlyMemory<byte> segment in bytes)
        {
            gathered!.Writer.Write(segment.Span);
        }

        // Never blocks: the gathered pipe has no pause threshold.
        gathered!.Writer.FlushAsync().AsTask().GetAwaiter().GetResult();
    }

    private sealed class Duplex(PipeReader input, PipeWriter output) : IDuplexPipe
    {
        public PipeReader Input { get; } = input;

        public PipeWriter Output { get; } = output;
    }
}
