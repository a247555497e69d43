/*
 * Sends binary and text messages over the open socket one at a time, in the order they were
 * queued. Send and SendText turn their input into bytes for Enqueue, which starts SendLoop when
 * none is running and returns a task for that one message. The loop empties the queue and ends,
 * and the next message starts a new one. The queue, its byte count and the sending flag are
 * touched only under the gate lock.
 */
using System;
using System.Collections.Generic;
using System.Net.WebSockets;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace KilnEngine;

public sealed partial class WebSocketClient
{
    readonly record struct Outgoing(byte[] Data, WebSocketMessageType Type, TaskCompletionSource Done);

    readonly Queue<Outgoing> sendQueue = new();
    long queuedSendBytes;
    /// <summary>
    /// True from the start of a loop until it finds the queue empty, so it also covers the message
    /// in flight.
    /// </summary>
    bool sending;

    public Task Send(byte[] bytes)
    {
        // The array is queued without a copy, so the caller must leave it unchanged until the task
        // completes.
        ArgumentNullException.ThrowIfNull(bytes);
        return Enqueue(bytes, WebSocketMessageType.Binary);
    }

    public Task SendText(string message)
    {
        ArgumentNullException.ThrowIfNull(message);
        return Enqueue(Encoding.UTF8.GetBytes(message), WebSocketMessageType.Text);
    }

    /// <summary>Queues a message; the one sender sends them in order, each whole before the next.</summary>
    Task Enqueue(byte[] data, WebSocketMessageType type)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (gate)
        {
            // Refusals throw straight from the call, not through the returned task.
            if (socket is not { State: WebSocketState.Open })
                throw new InvalidOperationException("the WebSocket is not open: nothing can be sent");
            // Reaching the limit exactly is allowed: with 60 MiB queued, 4 MiB more fits and 5 MiB
            // throws.
            if (queuedSendBytes + data.Length > MaxQueuedSendBytes)
                throw new InvalidOperationException($"the send queue holds {queuedSendBytes} bytes already; {data.Length} more would pass its limit");
            sendQueue.Enqueue(new Outgoing(data, type, done));
            queuedSendBytes += data.Length;
            if (!sending)
            {
                sending = true;
                _ = SendLoop(socket, cancel!.Token);
            }
        }
        return done.Task;
    }

    async Task SendLoop(ClientWebSocket client, CancellationToken token)
    {
        while (true)
        {
            Outgoing next;
            lock (gate)
            {
                if (!sendQueue.TryDequeue(out next))
                {
                    sending = false;
                    drained?.TrySetResult();
                    drained = null;
                    return;
                }
                // The message in flight no longer counts towards the limit.
                queuedSendBytes -= next.Data.Length;
            }
            try
            {
                await client.SendAsync(next.Data, next.Type, endOfMessage: true, token).ConfigureAwait(false);
                next.Done.TrySetResult();
            }
            catch (Exception e)
            {
                // A failure goes to this message's task alone; the loop carries on, so later
                // messages get their own outcome.
                next.Done.TrySetException(e);
            }
        }
    }

    TaskCompletionSource? drained;

    /// <summary>Completes once the send queue is empty.</summary>
    Task Drained()
    {
        lock (gate)
        {
            if (!sending)
                return Task.CompletedTask;
            // Waiters share one source. It completes under the lock, so continuations must run
            // asynchronously or they would run while the lock is held.
            drained ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            return drained.Task;
        }
    }
}
