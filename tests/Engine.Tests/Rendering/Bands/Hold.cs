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

    public override Rect LocalBounds => new(0, 0, 1, 1);

    protected override void Draw(WorldCanvas canvas) => Interlocked.CompareExchange(ref state, Open, Closed);
}
