/*
 * Runs queued jobs on a small fixed set of background threads, which the constructor starts and
 * Dispose joins. Add queues a job before it releases the semaphore, so a thread woken in Work
 * finds it there. What a job throws is kept until ThrowIfFailed rethrows it on the caller's
 * thread.
 */
using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Tillbrook.Desktop;

/// <summary>A few threads that work behind the frames. Urgent jobs go before the others.</summary>
internal sealed class Workers : IDisposable
{
    private const int MostThreads = 3;

    private readonly ConcurrentQueue<Action> urgent = new();
    private readonly ConcurrentQueue<Action> leisurely = new();
    private readonly SemaphoreSlim waiting = new(0);
    /// <summary>
    /// Half the processors, within bounds: 1 gives 1 thread, 4 give 2, 16 give 3.
    /// </summary>
    private readonly Thread[] threads = new Thread[Math.Clamp(Environment.ProcessorCount / 2, 1, MostThreads)];
    private volatile ExceptionDispatchInfo? failure;
    private volatile bool stopping;

    public Workers()
    {
        NativeArenas.Bound();
        foreach (ref var thread in threads.AsSpan())
        {
            thread = new Thread(Work)
            {
                Name = "Pictures",
                IsBackground = true,
                Priority = ThreadPriority.BelowNormal,
            };
            thread.Start();
        }
    }

    public void Add(Action job, bool isUrgent)
    {
        (isUrgent ? urgent : leisurely).Enqueue(job);
        waiting.Release();
    }

    /// <summary>Throws here what a job threw.</summary>
    public void ThrowIfFailed() => failure?.Throw();

    public void Dispose()
    {
        // Set before the release, so that each woken thread sees it and leaves. Running jobs
        // finish; queued ones are dropped.
        stopping = true;
        waiting.Release(threads.Length);
        foreach (var thread in threads)
            thread.Join();
    }

    private void Work()
    {
        for (waiting.Wait(); !stopping; waiting.Wait())
        {
            try
            {
                if (urgent.TryDequeue(out var job) || leisurely.TryDequeue(out job))
                    job();
                else
                    waiting.Release();
            }
            catch (Exception exception)
            {
                // Uncaught, it would end the process. The thread goes on to further jobs, and the
                // failure is never cleared.
                failure ??= ExceptionDispatchInfo.Capture(exception);
            }
        }
    }
}
