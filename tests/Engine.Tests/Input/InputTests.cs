/*
 * Feeds raw events into InputQueue, steps a headless host and reads what Pointer and Keyboard then
 * report. Queued events show only once a frame is stepped, and one frame need not take them all,
 * so the number of steps is part of what each test checks. The test framework builds a new
 * instance, and so a new host, for each test and disposes of it afterwards.
 */
namespace Furrowdale.Engine.Tests;

public sealed class InputTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AClickQuickerThanAFrameIsSeenWholeAndInPlace()
    {
        InputQueue.Move(new(10, 10));
        InputQueue.Button(PointerButton.Primary, down: true);
        InputQueue.Button(PointerButton.Primary, down: false);
        InputQueue.Move(new(500, 500));

        // This step stops before the release, so the press lasts a whole frame; the move to (500,
        // 500) waits behind the release and has not moved the pointer even after the second step.
        host.Step();
        Assert.Equal((true, true, false), (Pointer.WasPressed, Pointer.IsDown, Pointer.WasReleased));
        host.Step();
        Assert.Equal((false, false, true), (Pointer.WasPressed, Pointer.IsDown, Pointer.WasReleased));
        Assert.Equal(new(10, 10), Pointer.Position);
    }

    [Fact]
    public void ASwipeRemembersItsLastMovementUntilTheNextPress()
    {
        host.Drag(new(0, 0), new(100, 0), frames: 4);
        // 100 units over 4 frames make 25 a frame, which LastMovement keeps when Delta is back to
        // zero.
        Assert.Equal((Vector2.Zero, new Vector2(25, 0)), (Pointer.Delta, Pointer.LastMovement));

        host.Click(new(300, 300));
        Assert.Equal(Vector2.Zero, Pointer.LastMovement);
    }

    [Fact]
    public void OnlyTheFirstFingerDrivesThePointer()
    {
        InputQueue.Touch(7, TouchPhase.Began, new(10, 10));
        InputQueue.Touch(8, TouchPhase.Began, new(50, 50));
        InputQueue.Touch(8, TouchPhase.Moved, new(60, 50));
        host.Step(3);
        // Finger 8 went from x 50 to 60, hence its delta of 10; finger 7 had no further event and
        // is Stationary.
        Assert.Equal(
            [new(7, TouchPhase.Stationary, new(10, 10), default), new(8, TouchPhase.Moved, new(60, 50), new(10, 0))],
            Pointer.Touches
        );
        Assert.Equal((true, new Vector2(10, 10)), (Pointer.IsDown, Pointer.Position));

        InputQueue.Touch(7, TouchPhase.Ended, new(10, 10));
        host.Step(2);
        // The finger still down does not take the pointer over.
        Assert.False(Pointer.IsDown);
        Assert.Equal(8, Assert.Single(Pointer.Touches).Id);
    }

    // A mouse with no button held is followed only inside the window, and may leave and come back between two frames.
    [Fact]
    public void LeavingTheWindowIsSeenWithWhereItLeftThoughItCameBackInTheSameFrame()
    {
        host.MoveTo(new(5, 300));
        InputQueue.Move(new(0, 300));
        InputQueue.Leave();
        InputQueue.Move(new(1900, 40));
        host.Step();
        Assert.Equal((1, new(0, 300), new(1900, 40)), (Pointer.Exits, Pointer.ExitPosition, Pointer.Position));
    }

    [Fact]
    public void LosingTheFocusLetsGoOfEverything()
    {
        InputQueue.Key(Key.Shift, down: true);
        host.Press(new(10, 10));
        InputQueue.Focus(false);
        // No button or key release was queued: the lost focus alone brings both about.
        host.Step();
        Assert.Equal((true, false, false), (Pointer.WasReleased, Pointer.IsDown, Keyboard.IsDown(Key.Shift)));
    }

    [Fact]
    public void AHeldKeyRepeatsInTextButGoesBackOnlyOnce()
    {
        InputQueue.Key(Key.Escape, down: true);
        host.Step();
        Assert.True(Keyboard.BackPressed);

        InputQueue.Text("é");
        // A second press with no release between is a repeat: it adds a stroke, in the order
        // queued, but no BackPressed.
        InputQueue.Key(Key.Escape, down: true);
        host.Step();
        Assert.False(Keyboard.BackPressed);
        Assert.Equal(
            [(Key.None, "é"), (Key.Escape, null)],
            Keyboard.Strokes.Select(stroke => (stroke.Key, stroke.Text))
        );
    }
}
