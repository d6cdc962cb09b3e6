using System.Collections.Concurrent;

namespace Tillbrook.PayServer;

/// <summary>
/// Threads of their own for the slow password and code hashes. Requests wait for a hash without holding a thread of
/// the shared pool, so that many log-ins at once leave the pool free for every other request.
/// </summary>
internal sealed class HashWorkers : IDisposable
{
    private readonly BlockingCollection<Action> jobs = [];

    public HashWorkers()
    {
        for (int i = 0; i < Environment.ProcessorCount; i++)
        {
            var worker = new Thread(Work) { IsBackground = true, Name = "Password hashes" };
            worker.Start();
        }
    }

    public Task<T> Run<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        jobs.Add(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception failure)
            {
                done.SetException(failure);
            }
        });
        return done.Task;
    }

    public void Dispose()
    {
        jobs.CompleteAdding();
        jobs.Dispose();
    }

    private void Work()
    {
        try
        {
            foreach (var job in jobs.GetConsumingEnumerable())
                job();
        }
        catch (ObjectDisposedException)
        {
            // Disposed while waiting: the server has stopped.
        }
    }
}
