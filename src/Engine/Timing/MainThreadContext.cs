/*
 * Hands callbacks from other threads to the main thread through a concurrent queue. Post only
 * enqueues, and Pump takes the work out and runs it. Send runs the callback at once on the main
 * thread; from another thread it posts and blocks, so it returns only after a pump has run its
 * work.
 */
using System.Collections.Concurrent;
using Engine.Platform;

namespace Engine.Timing;

/// <summary>
/// The main thread's synchronization context: work posted from anywhere runs in the next pump,
/// once per frame. Work posted while pumping waits for the next frame.
/// </summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();

    public MainThreadContext(int mainThreadId)
    {
        MainThreadId = mainThreadId;
    }

    public int MainThreadId { get; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(_ =>
        {
            // Catching here carries the exception back to the sender instead of into Pump's log,
            // and the finally block wakes the sender in either case.
            try
            {
                d(state);
            }
            catch (Exception e)
            {
                failure = e;
            }
            finally
            {
                done.Set();
            }
        }, null);
        done.Wait();
        if (failure is not null)
            throw new InvalidOperationException("Work sent to the main thread failed.", failure);
    }

    public override SynchronizationContext CreateCopy() => this;

    public void Pump()
    {
        // The count is read once: with three items queued and one of them posting a fourth, three
        // run now and the fourth stays queued.
        for (var pending = _queue.Count; pending > 0 && _queue.TryDequeue(out var work); pending--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception e)
            {
                EngineLog.Error($"Main-thread work failed: {e}");
            }
        }
    }
}
