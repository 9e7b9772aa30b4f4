namespace Furrowdale.Engine.Tests;

/// <summary>
/// Lets one drawing thread be held up in its band, and only while the frame that it was given is being drawn: the
/// frame opens it as it records, after the threads of the last frame have left. One that the machine set aside on
/// its way to the hold may come there after its band was drawn for it, and the frame that waits for it to leave
/// would be the next.
/// </summary>
sealed class Hold : Renderer
{
    const int Closed = 0;
    const int Open = 1;
    const int Taken = 2;
    int state;

    public bool IsTaken => Volatile.Read(ref state) == Taken;

    public bool TryTake() => Interlocked.CompareExchange(ref state, Taken, Open) == Open;

    public void Close() => Interlocked.CompareExchange(ref state, Closed, Open);

    int left;

    /// <summary>
    /// Keeps the thread that took the hold there until released. A frame that waited for it would wait out the time
    /// given here, and find the thread gone.
    /// </summary>
    public void Keep(ManualResetEventSlim release)
    {
        release.Wait(TimeSpan.FromSeconds(30));
        Volatile.Write(ref left, 1);
    }

    /// <summary>Whether a thread took the hold and is kept there still.</summary>
    public bool Keeps => IsTaken && Volatile.Read(ref left) == 0;

    public override Rect LocalBounds => new(0, 0, 1, 1);

    protected override void Draw(WorldCanvas canvas) => Interlocked.CompareExchange(ref state, Open, Closed);
}
