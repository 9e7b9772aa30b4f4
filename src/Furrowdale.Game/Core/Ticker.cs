using System.Collections;

namespace Furrowdale.Core;

/// <summary>
/// The heartbeat of the client, and its delayed and repeated jobs in milliseconds of game time. Jobs end with the
/// scene; the listeners of <see cref="updateSignal"/> stay. No job has the id 0.
/// </summary>
public class Ticker : Singleton<Ticker>
{
    /// <summary>Fired once a frame from <see cref="Init"/> on, after all ordinary updates.</summary>
    public static readonly Signal updateSignal = new();

    private static readonly Dictionary<uint, Routine> intervals = [];
    private static uint lastId;

    static Ticker() =>
        Statics.OnReset(() =>
        {
            updateSignal.RemoveAll();
            (lastId, isPause) = (0, false);
        });

    /// <summary>Holds back <see cref="updateSignal"/>, but not the jobs.</summary>
    public static bool isPause { get; set; }

    /// <summary>Seconds of real time since the game started.</summary>
    public static float currentTime => (float)Clock.RealTime;

    public static void Init() => _ = Instance;

    public static uint SetTimeout(Action? function, float milliseconds) =>
        InstantiateInterval(function, milliseconds, infinite: false);

    public static uint SetInterval(Action? function, float milliseconds) =>
        InstantiateInterval(function, milliseconds, infinite: true);

    public static void ClearTimeout(uint timeoutId)
    {
        if (intervals.Remove(timeoutId, out var routine))
            routine.Stop();
    }

    public static void ClearInterval(uint intervalId) => ClearTimeout(intervalId);

    public static Routine CallOnNextFrame(Action action) => Instance.StartRoutine(WaitOneFrame(action));

    protected override void OnLateUpdate()
    {
        if (!isPause)
            updateSignal.Invoke();
    }

    protected override void OnDeactivated() => intervals.Clear();

    private static uint InstantiateInterval(Action? function, float milliseconds, bool infinite)
    {
        var id = ++lastId;
        intervals[id] = Instance.StartRoutine(Run());
        return id;

        IEnumerator Run()
        {
            var period = Wait.Seconds(milliseconds / 1000.0);
            do
            {
                yield return period;
                function?.Invoke();
            } while (infinite);
            ClearTimeout(id);
        }
    }

    private static IEnumerator WaitOneFrame(Action action)
    {
        yield return Wait.NextFrame;
        action();
    }
}
