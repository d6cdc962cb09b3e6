namespace Tillbrook.PayServer;

/// <summary>
/// Threads of their own for the slow password and code hashes, shared fairly between the addresses that ask.
/// Requests wait for a hash without holding a thread of the shared pool, so that many log-ins at once leave the pool
/// free for every other request; and one address runs only a few hashes at a time, its others waiting behind every
/// other address's, so that an address that floods the server cannot slow anyone else's log-in.
/// </summary>
internal sealed class HashWorkers : IDisposable
{
    /// <summary>The hashes of one address that run at the same time.</summary>
    public const int RunningPerAddress = 2;

    /// <summary>Requests of one address in the paths that hash, running or waiting; more are refused at once.</summary>
    public const int AdmittedPerAddress = 64;

    /// <summary>Requests of all addresses in the paths that hash; more are refused at once.</summary>
    public const int AdmittedInAll = 1024;

    private readonly Lock turn = new();
    private readonly SemaphoreSlim jobsReady = new(0);
    private readonly Dictionary<string, Source> sources = [];

    // The addresses that have a hash waiting and room to run it, in the order they are served.
    private readonly LinkedList<Source> ready = [];
    private readonly CancellationTokenSource stopping = new();
    private int admitted;
    private long hashed;

    public HashWorkers()
    {
        for (int i = 0; i < Environment.ProcessorCount; i++)
        {
            var worker = new Thread(Work) { IsBackground = true, Name = "Password hashes" };
            worker.Start();
        }
    }

    /// <summary>Runs as each hash starts, on its worker, with the address it is for.</summary>
    internal Action<string>? Starting { get; set; }

    /// <summary>How many requests of the address are in.</summary>
    internal int AdmittedFrom(string address)
    {
        lock (turn)
            return sources.GetValueOrDefault(address)?.Admitted ?? 0;
    }

    /// <summary>How many hashes have started.</summary>
    internal long Hashed => Interlocked.Read(ref hashed);

    /// <summary>
    /// Lets one request of an address into a path that hashes, until disposed. This comes before anything else the
    /// path does, for it costs nothing to refuse.
    /// </summary>
    /// <exception cref="Refusal">The address, or everyone together, has as many requests in as are let in.</exception>
    public Admission Admit(string address)
    {
        lock (turn)
        {
            var source = sources.GetValueOrDefault(address);
            if (admitted >= AdmittedInAll || source?.Admitted >= AdmittedPerAddress)
                throw new Refusal(Code.TooManyTries, "The server is busy. Please try again in a moment.");
            if (source is null)
                sources[address] = source = new(address);
            source.Admitted++;
            admitted++;
            return new(this, source);
        }
    }

    /// <summary>A request's place in the paths that hash.</summary>
    public sealed class Admission(HashWorkers workers, Source source) : IDisposable
    {
        private bool left;

        /// <summary>Hashes for this request's address, in its turn.</summary>
        public Task<T> Run<T>(Func<T> work)
        {
            var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
            lock (workers.turn)
            {
                source.Jobs.Enqueue(() =>
                {
                    try
                    {
                        Interlocked.Increment(ref workers.hashed);
                        workers.Starting?.Invoke(source.Address);
                        done.SetResult(work());
                    }
                    catch (Exception failure)
                    {
                        done.SetException(failure);
                    }
                });
                workers.MarkReady(source);
            }
            return done.Task;
        }

        public void Dispose()
        {
            lock (workers.turn)
            {
                if (left)
                    return;
                left = true;
                source.Admitted--;
                workers.admitted--;
                workers.ForgetIfIdle(source);
            }
        }
    }

    /// <summary>One address's requests and hashes.</summary>
    public sealed class Source(string address)
    {
        public string Address => address;
        public int Admitted { get; set; }
        public int Running { get; set; }
        public Queue<Action> Jobs { get; } = [];
        public LinkedListNode<Source>? InReady { get; set; }
    }

    public void Dispose()
    {
        stopping.Cancel();
        stopping.Dispose();
    }

    private void MarkReady(Source source)
    {
        if (source.InReady is null && source.Jobs.Count > 0 && source.Running < RunningPerAddress)
        {
            source.InReady = ready.AddLast(source);
            jobsReady.Release();
        }
    }

    private void ForgetIfIdle(Source source)
    {
        if (source is { Admitted: 0, Running: 0, Jobs.Count: 0 })
            sources.Remove(source.Address);
    }

    private void Work()
    {
        try
        {
            while (true)
            {
                jobsReady.Wait(stopping.Token);
                Source source;
                Action job;
                lock (turn)
                {
                    source = ready.First!.Value;
                    ready.RemoveFirst();
                    source.InReady = null;
                    job = source.Jobs.Dequeue();
                    source.Running++;
                    // Behind every other address that waits.
                    MarkReady(source);
                }
                job();
                lock (turn)
                {
                    source.Running--;
                    MarkReady(source);
                    ForgetIfIdle(source);
                }
            }
        }
        catch (Exception stopped) when (stopped is OperationCanceledException or ObjectDisposedException)
        {
            // The server has stopped.
        }
    }
}
