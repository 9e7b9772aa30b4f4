namespace Furrowdale.Content.Drawing;

/// <summary>A point of a body, in pixels from between its feet. Negative sides are near the viewer when it faces right.</summary>
public readonly record struct Joint(double Forward, double Side, double Up)
{
    public static implicit operator Joint((double Forward, double Side, double Up) at) =>
        new(at.Forward, at.Side, at.Up);

    public static Joint operator +(Joint a, Joint b) => new(a.Forward + b.Forward, a.Side + b.Side, a.Up + b.Up);
}

/// <summary>Turns a body to a heading (0 faces the viewer, 90 right, 180 away) and draws its parts from back to front.</summary>
public sealed class Rig(Pen pen, double heading)
{
    /// <summary>The five walks; the game mirrors them for the other three directions.</summary>
    public static readonly (string State, double Heading)[] Walks =
    [
        ("go_s", 0),
        ("go_se", ThreeQuarters),
        ("go_e", 76),
        ("go_ne", 132),
        ("go_n", 180),
    ];

    public const double ThreeQuarters = 42;

    readonly List<(double Depth, Action Draw)> parts = [];

    public double Sin { get; } = Math.Sin(double.DegreesToRadians(heading));
    public double Cos { get; } = Math.Cos(double.DegreesToRadians(heading));

    public double Depth(Joint joint) => joint.Forward * Cos - joint.Side * Sin;

    public Spot Project(Joint joint) => (joint.Forward * Sin + joint.Side * Cos, Depth(joint) * .36 - joint.Up);

    public void Add(double depth, Action draw) => parts.Add((depth, draw));

    /// <summary>Adds a part that is drawn around its joint.</summary>
    public void Add(Joint joint, Action draw, double nearer = 0) => Add(Depth(joint) + nearer, () =>
        {
            using (pen.At(Project(joint)))
                draw();
        });

    public void Limb(Joint from, Joint to, Colour colour, double width) =>
        pen.Rod(Project(from), Project(to), colour, width);

    /// <summary>How wide something looks that has these two radii.</summary>
    public double Across(double forward, double side) => new Spot(forward * Sin, side * Cos).Length;

    /// <summary>Draws a pair of features on a round head, leaving out one that is turned away.</summary>
    public void OnFace(double degreesApart, double radius, double y, Action<Spot> feature)
    {
        foreach (var side in (int[])[-1, 1])
        {
            var angle = double.DegreesToRadians(heading * .8 + side * degreesApart);
            if (Math.Cos(angle) > .25 && Cos > 0)
                feature((Math.Sin(angle) * radius, y));
        }
    }

    public void Eye(Spot at, double size)
    {
        pen.Oval(at, size * .72, size, 0x33202a, Finish.Flat);
        pen.Dot(at - (size * .2, size * .36), size * .32, Palette.White);
    }

    public void Draw()
    {
        foreach (var (_, draw) in parts.OrderBy(part => part.Depth))
            draw();
    }
}
