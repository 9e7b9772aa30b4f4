using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Furrowdale.LocalServer;

/// <summary>
/// The one thread on which the realm works through its requests, while the thread that asked waits for the answer.
/// </summary>
/// <remarks>
/// Reading, describing and writing a save borrow large buffers from the shared pools, and a buffer goes back to the
/// thread that gives it back. Were every request worked on whichever worker thread took it, each of them would come to
/// hold one of each size, so that the heap grows with every worker the server has ever used.
/// </remarks>
sealed class RequestThread : IDisposable
{
    readonly BlockingCollection<Job> work = [];
    readonly Thread thread;

    public RequestThread()
    {
        thread = new(Serve) { IsBackground = true, Name = "Server requests" };
        thread.Start();
    }

    /// <summary>Runs the request on the thread and gives its result or its exception; at once if it is already there.</summary>
    /// <remarks>Once the thread has ended, on the caller's thread.</remarks>
    public T Run<T>(Func<T> request)
    {
        if (Thread.CurrentThread == thread)
            return request();
        var job = new Job<T>(request);
        try
        {
            work.Add(job);
        }
        catch (InvalidOperationException)
        {
            return request();
        }
        return job.Answer();
    }

    public void Run(Action request) =>
        Run(() =>
        {
            request();
            return true;
        });

    void Serve()
    {
        foreach (var job in work.GetConsumingEnumerable())
            job.Run();
    }

    /// <summary>Lets the requests already asked for finish, then ends the thread.</summary>
    /// <remarks>A request that is stuck holds up the server's stop for a few seconds at most.</remarks>
    public void Dispose()
    {
        work.CompleteAdding();
        if (Thread.CurrentThread != thread)
            thread.Join(TimeSpan.FromSeconds(5));
    }

    abstract class Job
    {
        public abstract void Run();
    }

    /// <remarks>
    /// The thread holds on to the last job while it waits for the next, so the job lets go of the request and its
    /// answer as soon as each has been used: a login's answer describes the whole village.
    /// </remarks>
    sealed class Job<T>(Func<T> request) : Job
    {
        readonly ManualResetEventSlim done = new();
        Func<T>? request = request;
        T? result;
        ExceptionDispatchInfo? error;

        public override void Run()
        {
            try
            {
                result = request!();
            }
            catch (Exception thrown)
            {
                error = ExceptionDispatchInfo.Capture(thrown);
            }
            finally
            {
                request = null;
                done.Set();
            }
        }

        public T Answer()
        {
            done.Wait();
            done.Dispose();
            error?.Throw();
            var answer = result!;
            result = default;
            return answer;
        }
    }
}
