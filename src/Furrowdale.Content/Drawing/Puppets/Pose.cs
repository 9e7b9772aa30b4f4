/*
 * Describes a villager's posture for a moment of an animation and lists the animations there are.
 * Each entry of `States` pairs a frame count and rate with a function that reads the pen's phase
 * and waves and returns a `Pose`; `Person.Draw` turns that pose into a picture. `Walk`, `Blow`,
 * `Hoeing`, `Gathering` and `Swim` compute the postures, and some states change a few values of
 * the result with `with`. Nothing is kept between frames, so a pose depends only on the pen and
 * the arguments.
 */
namespace Furrowdale.Content.Drawing;

/// <summary>
/// `None` must stay first, as it is the value of a pose that sets no tool.
/// </summary>
public enum Tool
{
    None,
    Axe,
    Pickaxe,
    Hammer,
    Hoe,
    Staff,
    Basket,
    Rod,
}

/// <summary>A person's posture in one frame, and the movements made of them.</summary>
public sealed record Pose
{
    public double Heading { get; init; } = Rig.ThreeQuarters;
    public double Bob { get; init; }

    /// <summary>How far the shoulders are ahead of the hips.</summary>
    public double Lean { get; init; }

    /// <summary>How far the near foot is ahead, from -1 to 1, and how far it is lifted (the far one if negative).</summary>
    public (double Reach, double Lift) Step { get; init; }
    /// <summary>
    /// Hands are measured from the ground between the feet, not from the shoulder, so `Bob` and
    /// `Lean` do not carry them along. The near hand is the one that holds the tool.
    /// </summary>
    public Joint NearHand { get; init; } = (1, -10, 18);
    public Joint FarHand { get; init; } = (1, 10, 18);
    public Tool Tool { get; init; }

    /// <summary>Degrees forward from upright.</summary>
    public double ToolAngle { get; init; }
    public bool InWater { get; init; }
    public bool IsSad { get; init; }

    /// <summary>An empty bowl floats in a thought over the head.</summary>
    public bool ThinksOfFood { get; init; }

    /// <summary>Each state's frame count, frame rate and posture. One blow of a tool takes 800 ms, other work 1000 ms.</summary>
    public static IEnumerable<(string State, int Frames, int Fps, Func<Pen, Pose> Pose)> States =>
        [
            .. Rig.Walks.Select(walk => (walk.State, 8, 12, (Func<Pen, Pose>)(pen => Walk(pen, walk.Heading)))),
            ("idle", 6, 4, pen => new()
                {
                    Heading = 24,
                    Bob = pen.Wave() * .5,
                    NearHand = (1, -10, 18 + pen.Wave(.1) * .6),
                }),
            ("hungry", 4, 3, pen => new()
                {
                    Heading = 24,
                    IsSad = true,
                    ThinksOfFood = true,
                    Lean = 3.5,
                    Bob = -2 + pen.Wave() * .4,
                    NearHand = (7, -3 + pen.Wave() * 1.5, 19),
                    FarHand = (7, 4 - pen.Wave() * 1.5, 18),
                }),
            ("cut", 8, 10, pen => Blow(pen, Tool.Axe, 95)),
            ("pick", 8, 10, pen => Blow(pen, Tool.Pickaxe, 112)),
            ("build", 8, 10, pen => Blow(pen, Tool.Hammer, 85) with { FarHand = (11, 6, 24) }),
            ("attack", 8, 10, pen => Blow(pen, Tool.Staff, 90)),
            ("plant", 8, 8, Hoeing),
            ("collect", 8, 8, Gathering),
            ("swim_se", 6, 8, pen => Swim(pen, 50, 7)),
            ("swim_ne", 6, 8, pen => Swim(pen, 132, 7)),
            ("water_idle", 4, 4, pen => Swim(pen, 24, 2)),
            ("water_work", 6, 6, pen =>
                Swim(pen, 55, 0) with
                {
                    Tool = Tool.Rod,
                    ToolAngle = 48 + pen.Wave() * 12,
                    NearHand = (11, -5, 31),
                }
            ),
        ];

    /// <summary>
    /// Hands swing against the feet: with the wave at 1 the near foot is 7 ahead and the near hand
    /// 6 behind. The body is highest when the feet pass each other and drops by 1.6 at full stride.
    /// </summary>
    static Pose Walk(Pen pen, double heading) =>
        new()
        {
            Heading = heading,
            Bob = 1 - Math.Abs(pen.Wave()) * 1.6,
            Lean = 1,
            Step = (pen.Wave(), pen.Wave(-.25)),
            NearHand = (1 - pen.Wave() * 7, -9.5, 19),
            FarHand = (1 + pen.Wave() * 7, 9.5, 19),
        };

    /// <summary>A slow lift and a quick strike.</summary>
    static Pose Blow(Pen pen, Tool tool, double endAngle)
    {
        // 0 is the tool fully raised and 1 the hit. Four entries lift it, two bring it down to the
        // hit at 1, and .94 is a small rebound that leads back to .7.
        double[] strokes = [.7, .42, .16, 0, .08, .66, 1, .94];
        // The phase must stay below 1, since 1 would give index 8, past the end of the array.
        var stroke = strokes[(int)(pen.Phase * strokes.Length)];
        // The sine carries the grip forward in an arc while it drops: from (5, -6, 35) when raised
        // to about (13.2, -3, 21) at the hit.
        Joint grip = (5 + Math.Sin(stroke * 2) * 9, -6 + stroke * 3, 35 - stroke * 14);
        return new()
        {
            Heading = 62,
            Lean = stroke * 6 - 2,
            Bob = -stroke * 1.5,
            Step = (-.6, 0),
            Tool = tool,
            ToolAngle = double.Lerp(-48, endAngle, stroke),
            NearHand = grip,
            FarHand = grip + (0, 4, 1),
        };
    }

    static Pose Hoeing(Pen pen)
    {
        // Grip and lean share one wave, so body and hands push together. The height runs a quarter
        // cycle apart, in step with the tool's angle: the lower the grip, the farther the tool
        // tips down.
        Joint grip = (10 + pen.Wave() * 4, -4, 22 + pen.Wave(-.25) * 3);
        return new()
        {
            Heading = 62,
            Lean = 4 + pen.Wave() * 2,
            Bob = -1,
            Step = (-.6, 0),
            Tool = Tool.Hoe,
            ToolAngle = 122 - pen.Wave(-.25) * 13,
            NearHand = grip,
            FarHand = grip + (-3, 6, 3),
        };
    }

    static Pose Gathering(Pen pen)
    {
        // Maps the wave from -1..1 to 0..1. At 1 the far hand reaches down to (20, 4, 10), while
        // the basket in the near hand sinks only from 21 to 18.
        var stoop = (pen.Wave(.25) + 1) / 2;
        return new()
        {
            Heading = 56,
            Lean = 1 + stoop * 8,
            Bob = -stoop * 5,
            Step = (-.5, 0),
            Tool = Tool.Basket,
            NearHand = (4, -10, 21 - stoop * 3),
            FarHand = (9 + stoop * 11, 4, 24 - stoop * 14),
        };
    }

    /// <summary>
    /// The hands circle in opposition around a height of 29, just above the waterline of 25. A
    /// stroke of 0 holds them and the lean still.
    /// </summary>
    static Pose Swim(Pen pen, double heading, double stroke) =>
        new()
        {
            Heading = heading,
            InWater = true,
            Lean = stroke / 2,
            Bob = pen.Wave(.2),
            NearHand = (7 + pen.Wave() * stroke, -12, 29 + pen.Wave(-.25) * stroke * .6),
            FarHand = (7 - pen.Wave() * stroke, 12, 29 - pen.Wave(-.25) * stroke * .6),
        };
}
