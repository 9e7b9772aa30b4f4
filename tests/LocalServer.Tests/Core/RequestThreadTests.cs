/*
 * Checks that requests run on one worker thread whichever thread asks, that the worker keeps
 * nothing of a finished request alive, and that it goes on working after a request throws. The
 * first test goes through a running game's Realm; the others drive a RequestThread directly.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Furrowdale.LocalServer.Tests;

public class RequestThreadTests
{
    [Fact]
    public async Task Requests_asked_on_many_threads_are_worked_on_one_and_after_a_stop_on_their_own()
    {
        // Each thread that works on a save comes to hold a set of the pools' large buffers.
        await using var game = await TestClient.Start();
        var account = game.Account;
        var threads = new ConcurrentBag<int>();
        object? Note(Player player)
        {
            threads.Add(Environment.CurrentManagedThreadId);
            return null;
        }

        Parallel.For(0, 32, new ParallelOptions { MaxDegreeOfParallelism = 8 }, _ =>
            game.Server.Realm.Request(account, Note)
        );
        Assert.Single(threads.Distinct());

        var server = game.Server;
        // After the stop, Transact still does the work, but on the caller's thread. Nothing is
        // awaited between the two readings of the thread's id below, so they can be compared.
        await server.DisposeAsync();
        Assert.Equal(
            Environment.CurrentManagedThreadId,
            server.Realm.Transact(account, _ => Environment.CurrentManagedThreadId)
        );
    }

    [Fact]
    public void The_thread_waiting_for_the_next_request_holds_neither_the_last_one_nor_its_answer()
    {
        using var thread = new RequestThread();
        var (request, answer) = Ask(thread);

        GC.Collect();
        // Finalizers may let go of further objects, which the second collection then takes.
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(request.IsAlive);
        Assert.False(answer.IsAlive);
    }

    [Fact]
    public void A_request_s_exception_reaches_the_thread_that_asked()
    {
        using var thread = new RequestThread();
        var error = Assert.Throws<Refusal>(() => thread.Run(() => throw new Refusal("No.", Refusal.BadRequest)));
        Assert.Equal("No.", error.Message);
        // The same thread must still answer after a request has thrown.
        Assert.Equal(7, thread.Run(() => 7));
    }

    // Apart, so that nothing of the request stays in the test's own locals.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static (WeakReference Request, WeakReference Answer) Ask(RequestThread thread)
    {
        // The request captures the answer, so a thread that kept the request would keep both
        // alive.
        var answer = new byte[100_000];
        Func<byte[]> request = () => answer;
        thread.Run(request);
        return (new(request), new(answer));
    }
}
