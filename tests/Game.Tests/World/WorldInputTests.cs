/*
 * Drives the map's input controller with simulated presses and fingers, and the camera controller
 * with direct calls. The input tests write each signal into a list and compare the list, so both
 * the kind and the order of the signals count. The camera tests jump to a start, drag or send the
 * camera off, and advance the host's clock until the glide or move should be over.
 */
namespace Furrowdale.Tests.World;

public class WorldInputTests : HostedTest
{
    static readonly Vector2 START = new(900, 500);

    /// <summary>
    /// A press that moves 25 pixels is still a tap and one that moves 31 is a drag, which also
    /// rules out a long press however long it is held. Over the interface the start, the tap and
    /// the long press are withheld, while click, drag and end still come.
    /// </summary>
    [Theory]
    [InlineData(25, 0.1, false, "click start press end")]
    [InlineData(31, 1.0, false, "click start drag end")]
    [InlineData(0, 0.8, false, "click start long end")]
    [InlineData(0, 0.8, true, "click end")]
    [InlineData(31, 0.1, true, "click drag end")]
    public void A_press_is_a_tap_a_drag_or_a_long_press(
        float pixels,
        double seconds,
        bool overInterface,
        string expected
    )
    {
        List<string> seen = [];
        var input = new Node("Input", null).Add(new LocationInputController { enabled = true });
        input.OnClick.Add(_ => seen.Add("click"));
        input.OnPressStart.Add(_ => seen.Add("start"));
        input.OnPress.Add(_ => seen.Add("press"));
        input.OnLongPress.Add(_ => seen.Add("long"));
        input.OnPressEnd.Add(_ => seen.Add("end"));
        // Moves are also signalled without a drag, and those are left out of the list.
        input.OnMove.Add((_, isDrag) => seen.AddRange(isDrag ? ["drag"] : []));
        // A box over the whole screen that can be hit makes the press land on the interface.
        if (overInterface)
            Ui.Canvas(0, Ui.Box().Stretch().Hittable()).SetParent(null);

        host.Step();
        host.Press(START);
        host.MoveTo(START + new Vector2(pixels, 0));
        host.Advance(seconds);
        host.Release();
        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void Two_fingers_zoom_and_neither_tap_nor_drag()
    {
        List<string> seen = [];
        var input = new Node("Input", null).Add(new LocationInputController { enabled = true });
        input.OnZoom.Add(delta => seen.Add($"zoom {delta}"));
        input.OnPress.Add(_ => seen.Add("tap"));
        input.OnLongPress.Add(_ => seen.Add("long"));
        input.OnMove.Add((_, isDrag) => seen.AddRange(isDrag ? ["drag"] : []));
        // Each touch gets a frame of its own, so that the controller sees the phases one after the
        // other.
        void Finger(int id, TouchPhase phase, float x)
        {
            InputQueue.Touch(id, phase, START + new Vector2(x, 0));
            host.Step();
        }

        host.Step();
        Finger(1, TouchPhase.Began, 0);
        Finger(2, TouchPhase.Began, 200);
        // The signal carries the old distance less the new one: 200 - 150 = 50 as the fingers
        // close, then 150 - 230 = -80 as they part.
        Finger(2, TouchPhase.Moved, 150);
        Finger(1, TouchPhase.Moved, -80);
        host.Advance(1);
        Finger(2, TouchPhase.Ended, 150);
        // The finger left over from a pinch moves 80 pixels and lifts without a drag or a tap.
        // Only a press begun afresh counts again.
        Finger(1, TouchPhase.Moved, 0);
        Finger(1, TouchPhase.Ended, 0);
        Assert.Equal(["zoom 50", "zoom -80"], seen);

        Finger(1, TouchPhase.Began, 0);
        Finger(1, TouchPhase.Ended, 25);
        Assert.Equal("tap", seen[^1]);
    }

    [Theory]
    [InlineData(0, 180)]
    [InlineData(0.2, 0)]
    public void A_drag_glides_on_unless_it_had_come_to_rest(double rest, float glide)
    {
        var camera = new LocationCameraController(Camera.Main, 300, 500);
        camera.JumpTo(new(0, -1000));
        host.Step();
        camera.StartMoveCameraByInput(new(0, -1000));
        // The camera moves against the finger, so -50 takes it to 50. Let go at once it glides
        // another 180; after a rest of 0.2 seconds it stays.
        camera.MoveCameraByInput(new(-50, -1000));
        host.Advance(rest);
        camera.InertiaMoveCamera();
        host.Advance(0.5);
        Assert.Equal(50 + glide, camera.cameraPosition.X, 0.5f);
    }

    // The world's rectangle reaches past the corners of the ground, where the middle of the view would show nothing of
    // the village. On this row the ground's upper left edge is at x -2000.
    [Fact]
    public void A_glide_ends_at_the_edge_of_the_ground_and_runs_its_length_back_onto_it()
    {
        float Glide(int land, float from, float way)
        {
            var camera = new LocationCameraController(Camera.Main, 300, 500) { landSize = land };
            camera.JumpTo(new(from, -1000));
            host.Step();
            camera.StartMoveCameraByInput(new(0, -1000));
            camera.MoveCameraByInput(new(-50 * way, -1000));
            camera.InertiaMoveCamera();
            host.Advance(0.5);
            return camera.cameraPosition.X;
        }

        // A land size of 0 sets no edge: -1800 - 50 - 180 = -2030. The last case starts outside
        // the ground and heads inwards, so it gets the full length: -2150 + 50 + 180 = -1920.
        Assert.Equal(-2030, Glide(0, -1800, -1), 0.5f);
        Assert.InRange(Glide(192, -1800, -1), -2000, -1850);
        Assert.Equal(-1920, Glide(192, -2150, 1), 0.5f);
    }

    [Fact]
    public void A_move_runs_its_action_on_arrival_but_not_when_it_is_stopped()
    {
        var camera = new LocationCameraController(Camera.Main, 300, 500);
        List<string> arrivals = [];
        camera.MoveCameraToPosition(new(500, -500), new CustomAction(() => arrivals.Add("stopped")));
        host.Advance(0.2);
        // The new move replaces the first one, whose action is dropped. Its target lies outside
        // the world, so the camera stops at the limit, and that still counts as arrival.
        camera.MoveCameraToPosition(new(0, -9000), new CustomAction(() => arrivals.Add("edge")));
        host.Advance(0.6);
        Assert.Equal(["edge"], arrivals);
        Assert.Equal(new(0, -3084), camera.cameraPosition);
    }
}
