using System.Collections.Concurrent;

namespace Skyhub.Platform.Storage;

/// <summary>
/// Writes the play time down on a pool thread, one write at a time and only the latest figure. It is asked
/// once a minute of play, from the frame loop, so it is its own reused work item: asking allocates nothing.
/// </summary>
internal sealed class PlayTimeWriter(string folder, ConcurrentQueue<Exception> failures) : IThreadPoolWorkItem
{
    private readonly object gate = new();
    private readonly ManualResetEventSlim idle = new(initialState: true);
    private double latest;
    private bool queued;

    public void Write(double seconds)
    {
        lock (gate)
        {
            latest = seconds;
            if (queued) return;
            queued = true;
            idle.Reset();
        }
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>Waits until the last figure asked for is written, or has failed.</summary>
    public void WaitIdle() => idle.Wait();

    void IThreadPoolWorkItem.Execute()
    {
        while (true)
        {
            double seconds;
            lock (gate) seconds = latest;
            // A pool thread has no one to throw to: the failure waits for the frame loop, as a backup's does.
            try { PlayTime.Save(folder, seconds); }
            catch (Exception e) { failures.Enqueue(e); }
            lock (gate)
            {
                if (latest != seconds) continue;
                queued = false;
                idle.Set();
                return;
            }
        }
    }
}
