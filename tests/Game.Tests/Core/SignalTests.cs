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
        Assert.Equal("b", Dispatch());
        Assert.Equal("cb", Dispatch());
    }

    [Fact]
    public void OnceListenerCannotRenewItself()
    {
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
        signal.Halt();
        Assert.Equal("ab", Dispatch());
    }

    [Fact]
    public void DisposingFromAListenerRetiresTheSignal()
    {
        signal.AddOnce(signal.Dispose);
        signal.Add(A);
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
                if (depth == 0)
                    typed.Invoke(1, "inner ");
            }
        );
        typed.Add((_, name) => calls += name);
        typed.Invoke(0, "outer");
        Assert.Equal("inner outer", calls);
    }
}
