using Furrowdale.Engine.Device;

namespace Furrowdale.Engine.Tests;

public sealed class DecodingThreadsTests
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    // Work that a decoding starts and waits for, the way a library starts a task, a continuation or an await without
    // naming where it runs, does not queue behind the decodings: with every decoding thread waiting so, it would never
    // begin.
    [Theory]
    [InlineData("started")]
    [InlineData("continued")]
    [InlineData("awaited")]
    public void WorkThatADecodingWaitsForRunsWhileEveryThreadDecodes(string how)
    {
        var threads = DecodingThreads.Shared.MaximumConcurrencyLevel;
        using var allBusy = new Barrier(threads);
        var decodings = Enumerable
            .Range(0, threads)
            .Select(_ =>
                DecodingThreads.Shared.Run(() =>
                {
                    if (!allBusy.SignalAndWait(Patience))
                        return "not all threads were decoding at once";
                    var inner = how switch
                    {
                        "started" => Task.Factory.StartNew(() => 1),
                        "continued" => Task.Delay(1).ContinueWith(_ => 1),
                        _ => Awaited(),
                    };
                    return inner.Wait(Patience) ? "done" : "waited in vain";
                })
            )
            .ToArray();

        Assert.True(Task.WaitAll(decodings, Patience * 3));
        Assert.All(decodings, decoding => Assert.Equal("done", decoding.Result));
    }

    static async Task<int> Awaited()
    {
        await Task.Delay(1);
        return 1;
    }

    // A caller with no context to go back to, such as a thread of the pool or of the local server, goes on where the
    // decoding's end finds it: never on the decoding thread, which would then decode nothing while the caller works.
    [Fact]
    public async Task ACallerWithoutAContextGoesOnOffTheDecodingThreads()
    {
        using var begun = new ManualResetEventSlim();
        using var gate = new ManualResetEventSlim();
        var thread = await Task.Run(async () =>
        {
            var decoding = PendingWork.Decode("decode a picture", () =>
            {
                begun.Set();
                return gate.Wait(Patience);
            });
            var resumed = Resumed(decoding);
            Assert.True(begun.Wait(Patience));
            gate.Set();
            return await resumed;
        });

        Assert.DoesNotContain("Decoding", thread ?? "");
    }

    static async Task<string?> Resumed(Task<bool> decoding)
    {
        Assert.True(await decoding);
        return Thread.CurrentThread.Name;
    }

    [Fact]
    public void AFailedDecodingFailsItsTask()
    {
        var decoding = DecodingThreads.Shared.Run<int>(() => throw new InvalidDataException("spoilt"));

        var failure = Assert.Throws<AggregateException>(() => decoding.Wait(Patience));
        Assert.Equal("spoilt", Assert.IsType<InvalidDataException>(failure.InnerException).Message);
    }
}
