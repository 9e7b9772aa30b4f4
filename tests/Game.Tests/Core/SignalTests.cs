/*
 * Checks the order, removal and nesting rules of Signal. Listeners append letters to calls, and
 * Dispatch empties it, invokes the signal and returns what was written, so a string shows who ran
 * and in which order. Several listeners change the signal while it is running, which is where most
 * of the rules lie.
 */
namespace Furrowdale.Tests.Core;

public class SignalTests
{
    private readonly Signal signal = new();
    private string calls = "";

    private void A() => calls += "a";

    private void B() => calls += "b";

    private void C() => calls += "c";

    private string Dispatch()
    {
        calls = "";
        signal.Invoke();
        return calls;
    }

    [Fact]
    public void CallsByPriorityThenRegistration()
    {
        // The higher priority runs first, so C with 5 leads and -1 comes last. A and B share the
        // default and keep their order of adding.
        signal.Add(() => calls += "z", -1);
        signal.Add(A);
        signal.Add(B);
        signal.Add(C, 5);
        Assert.Equal("cabz", Dispatch());
    }

    [Fact]
    public void FirstRegistrationOfAMethodHolds()
    {
        signal.Add(A);
        signal.AddOnce(B);
        // A method that is registered already is not added again, nor are its priority or its once
        // flag changed. B thus still leaves after one call, though Add asked to keep it.
        signal.AddOnce(A, -1);
        signal.Add(B, 1);
        Assert.Equal("ab", Dispatch());
        Assert.Equal("a", Dispatch());
        signal.Remove(A);
        Assert.Equal("[Signal active:True numListeners:0]", signal.ToString());
    }

    [Fact]
    public void DuringADispatchRemovalsCountAtOnceAndAdditionsLater()
    {
        signal.Add(() =>
        {
            signal.Remove(A);
            signal.Add(C, 9);
        });
        signal.Add(A);
        signal.Add(B);
        // A is skipped at once, while C waits for the next dispatch despite its higher priority.
        Assert.Equal("b", Dispatch());
        Assert.Equal("cb", Dispatch());
    }

    [Fact]
    public void OnceListenerCannotRenewItself()
    {
        // This runs while the listener is being called, and must not leave a registration behind.
        void Renew() => signal.AddOnce(Renew);
        signal.AddOnce(Renew);
        signal.Invoke();
        Assert.Equal(0, signal.numListeners);
    }

    [Fact]
    public void HaltEndsOnlyTheRunningDispatch()
    {
        signal.Add(A);
        signal.AddOnce(signal.Halt);
        signal.Add(B);
        Assert.Equal("a", Dispatch());
        // With no dispatch running there is nothing to halt, and the next one is not cut short.
        signal.Halt();
        Assert.Equal("ab", Dispatch());
    }

    [Fact]
    public void DisposingFromAListenerRetiresTheSignal()
    {
        signal.AddOnce(signal.Dispose);
        signal.Add(A);
        // Disposing also ends the running dispatch, so A is not reached. Listeners added later are
        // not called either.
        Assert.Equal("", Dispatch());
        signal.Add(B);
        Assert.Equal("", Dispatch());
        Assert.False(signal.active);
    }

    [Fact]
    public void NestedDispatchFinishesBeforeTheOuterGoesOn()
    {
        var typed = new Signal<int, string>();
        typed.Add(
            (depth, _) =>
            {
                // The depth check keeps the listener from invoking itself without end.
                if (depth == 0)
                    typed.Invoke(1, "inner ");
            }
        );
        typed.Add((_, name) => calls += name);
        typed.Invoke(0, "outer");
        Assert.Equal("inner outer", calls);
    }

    [Fact]
    public void AOnceListenerCalledFromANestedDispatchIsNotCalledAgainByTheOuter()
    {
        var depth = 0;
        signal.Add(() =>
        {
            // Nests one dispatch, in which A runs and is used up before the outer dispatch gets to
            // it.
            if (depth++ == 0)
                signal.Invoke();
        });
        signal.AddOnce(A);
        Assert.Equal("a", Dispatch());
        Assert.Equal("", Dispatch());
    }

    [Fact]
    public void AVillageOfListenersComesAndGoesInOrder()
    {
        var listeners = Enumerable.Range(0, 300).Select(i => (Action)(() => calls += $"{i},")).ToList();
        foreach (var listener in listeners)
            signal.Add(listener);
        signal.Add(C, 1);
        for (var i = 0; i < 300; i += 2)
            signal.Remove(listeners[i]);
        signal.Add(listeners[0], -1);
        signal.Add(listeners[1]);
        // Of 300 listeners 150 are removed, then C and listener 0 are added: 152. Listener 1 is
        // still registered, so adding it again changes nothing.
        Assert.Equal(152, signal.numListeners);
        Assert.True(signal.Has(listeners[0]));
        Assert.False(signal.Has(listeners[2]));
        var odd = string.Concat(Enumerable.Range(0, 150).Select(i => $"{2 * i + 1},"));
        Assert.Equal("c" + odd + "0,", Dispatch());

        // Removals during a dispatch count at once, also in a long list, and additions from then on.
        signal.AddOnce(
            () =>
            {
                for (var i = 3; i < 300; i += 2)
                    signal.Remove(listeners[i]);
                signal.Add(listeners[2], 2);
            },
            1
        );
        Assert.Equal("c1,0,", Dispatch());
        Assert.Equal("2,c1,0,", Dispatch());
        signal.RemoveAll();
        Assert.Equal(0, signal.numListeners);
    }

    [Fact]
    public void ListenersComeAndGoWithoutCopyingTheListForEach()
    {
        // A new Counter per delegate makes the listeners differ; with one shared target they would
        // count as the same method and be added once. The list is built before the measuring
        // starts.
        var listeners = Enumerable.Range(0, 10_000).Select(_ => (Action)new Counter().Count).ToList();
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var listener in listeners)
            signal.Add(listener);
        foreach (var listener in listeners)
            signal.Remove(listener);
        // Each listener's binding and its entry in the table, and the list doubling as it grows: about 2 MB. Copied for
        // each listener, the list came to some 800 MB.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 8_000_000);
        Assert.Equal(0, signal.numListeners);
    }

    private sealed class Counter
    {
        public void Count() { }
    }
}
