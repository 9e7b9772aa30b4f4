namespace Furrowdale.Core;

// TODO(core): run the jobs from the frame loop.
public static class Ticker
{
    public static readonly Signal updateSignal = new();

    public static void Init() => throw new NotImplementedException();

    public static uint SetTimeout(Action? function, float milliseconds) => throw new NotImplementedException();

    public static uint SetInterval(Action? function, float milliseconds) => throw new NotImplementedException();

    public static void ClearTimeout(uint timeoutId) => throw new NotImplementedException();

    public static void ClearInterval(uint intervalId) => ClearTimeout(intervalId);

    public static void CallOnNextFrame(Action action) => throw new NotImplementedException();
}
