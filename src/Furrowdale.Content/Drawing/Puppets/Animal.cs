/*
 * Draws animals as stacks of simple shapes that can be turned to a heading and animated. `Draw`
 * scales the pen, makes a `Rig`, lets the subclass's `Assemble` queue its parts, and then has the
 * rig play them from the farthest to the nearest. The parts are closures that run after `Assemble`
 * has returned, so the depth given to `Add` decides their order, while the shadow, which
 * `Assemble` draws at once, ends up beneath them. Inside one closure, the order of the calls
 * decides what covers what.
 */
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Drawing;

/// <summary>An animal's posture: how hard its legs work, and how far its head is lowered, both from 0 to 1.</summary>
public readonly record struct Stance(double Heading, double Stride = 0, double Stoop = 0);

/// <summary>
/// `Likeness` has to include `Scale` itself, because the scaling in `Draw` does not reach it.
/// </summary>
public abstract record Animal
{
    public double Scale { get; init; } = 1;

    /// <summary>Where a portrait is centred, and how many pixels of the animal it shows.</summary>
    public abstract (Spot Centre, double Size) Likeness { get; }

    public void Draw(Pen pen, Stance stance)
    {
        using var _ = pen.At(default, Scale);
        // Dividing by the scale cancels the enlargement made by `pen.At`: at scale 2 the width is
        // set to .4 and still shows as .8.
        pen.OutlineWidth = .8 / Scale;
        var rig = new Rig(pen, stance.Heading);
        Assemble(pen, rig, stance);
        rig.Draw();
    }

    protected abstract void Assemble(Pen pen, Rig rig, Stance stance);
}

public enum Ears
{
    Sideways,
    Floppy,
    Pointed,
}

/// <summary>A four-legged animal.</summary>
public sealed record Beast(Colour Coat, Colour Face, Colour Muzzle, Ears Ears) : Animal
{
    public double Length { get; init; } = 12;
    public double Girth { get; init; } = 8;
    public double MuzzleSize { get; init; } = 3.6;
    public Colour? Patches { get; init; }
    public Colour? Collar { get; init; }

    /// <summary>A coat over the back, with a trim along its hem.</summary>
    public Colour? Blanket { get; init; }
    public Colour? BlanketTrim { get; init; }
    public bool IsWoolly { get; init; }
    public bool HasHorns { get; init; }

    /// <summary>Where curls of wool show on a woolly coat, as shares of its half width and half height.</summary>
    static readonly (double X, double Y)[] WoolCurls =
    [
        (-.6, -.3),
        (0, -.55),
        (.55, -.25),
        (-.3, .3),
        (.3, .35),
        (0, 0),
    ];

    /// <summary>Where the tail ends, from its root: backwards and upwards.</summary>
    public (double Back, double Up) Tail { get; init; } = (3, -7);

    public override (Spot Centre, double Size) Likeness => (new Spot(2, -Girth - 7) * Scale, (Length * 2 + 18) * Scale);

    protected override void Assemble(Pen pen, Rig rig, Stance stance)
    {
        var (width, height) = (rig.Across(Length, Girth), Girth + Math.Abs(rig.Cos) * 1.4);
        Joint body = (0, 0, Girth + 5.5 + pen.Wave() * .3 + Math.Abs(pen.Wave()) * stance.Stride);
        pen.Shadow(default, width);
        // Diagonal legs share a swing: (1, 1) and (-1, -1) get plus the stride and the other two
        // get minus it, so the pairs move in opposition and stay still at stride 0.
        foreach (var (end, side) in new[] { (1, 1), (1, -1), (-1, 1), (-1, -1) })
        {
            var swing = end * side * stance.Stride;
            Joint hip = (end * Length * .55, side * Girth * .45, 10);
            // The foot hangs 8.6 below a hip at 10, so it rests at 1.4. `Math.Max` lets it rise in
            // one half of the cycle without sinking into the ground in the other.
            var foot = hip + (swing * pen.Wave() * 4, 0, Math.Max(0, swing * pen.Wave(-.25)) * 2.4 - 8.6);
            // Taking off 50 keeps the legs sorted among themselves yet behind the trunk, whose
            // depth is 0.
            rig.Add(rig.Depth(hip) - 50, () =>
            {
                rig.Limb(hip, foot, Face, 3.2);
                pen.Oval(rig.Project(foot), 2.1, 1.6, HasHorns ? Ink : Muzzle);
            });
        }
        var rump = body + (-Length * .88, 0, Girth * .35);
        var tip = rump + (-Tail.Back, pen.Wave() * 3, Tail.Up);
        // The bend lies farther back than the tip but only .3 of the way down, which gives the
        // tail its curve: by default 3.6 back and 2.1 down, against 3 and 7 for the tip.
        var bend = rump + (-Tail.Back * 1.2, pen.Wave() * 1.5, Tail.Up * .3);
        // Only a depth is passed, so this closure projects its joints itself; the overload that
        // takes a joint would move the pen there first.
        rig.Add(rig.Depth(rump), () =>
        {
            if (IsWoolly)
                pen.Shape(Outlines.Cloud(rig.Project(tip), 3.4, 3, 5, pen.Wave() * .05), Coat.Dark(.06));
            else if (HasHorns)
                rig.Limb(rump, tip, Patches ?? Coat, 1.4);
            else
                Plume(pen, rig.Project(rump), rig.Project(bend), rig.Project(tip), Patches ?? Coat, 3.6);
        });
        rig.Add(body, () => Trunk(pen, width, height));
        // Walking away, a head held up shows over the back instead of hiding behind it.
        var nod = stance.Stoop * (Girth + 5 + pen.Wave() * 1.2) - Math.Max(0, -rig.Cos) * stance.Stride * 3;
        // A full stoop at girth 8 with a still wave makes the nod 13, which takes the head from 6
        // above the body's middle to 7 below it.
        rig.Add(body + (Length * .9 + stance.Stoop * 3, 0, Girth * .75 + pen.Wave(.2) * .5 - nod), () =>
            Head(pen, rig)
        );
    }

    /// <summary>A tail that curves on its way and is fuller in the middle, narrowing to a rounded tip.</summary>
    static void Plume(Pen pen, Spot root, Spot bend, Spot tip, Colour colour, double width)
    {
        const int Steps = 8;
        var (left, right) = (new List<Spot>(), new List<Spot>());
        for (var step = 0; step <= Steps; step++)
        {
            var t = (double)step / Steps;
            // A quadratic curve from root to tip, pulled towards the bend. `along` is its
            // direction, and the floor of 1e-6 avoids dividing by zero where points coincide.
            var at = root * ((1 - t) * (1 - t)) + bend * (2 * t * (1 - t)) + tip * (t * t);
            var along = (bend - root) * (1 - t) + (tip - bend) * t;
            var across = new Spot(-along.Y, along.X) * (1 / Math.Max(along.Length, 1e-6));
            // The left edge grows at its end and the right edge at its start, so that joined they
            // run round the tail once. At width 3.6 the half width goes from 1.8 at the root
            // through 1.94 at a quarter of the way to .81 at the tip.
            var half = width / 2 * (1 - .55 * t) * (1 + .35 * Math.Sin(Math.PI * t));
            (left, right) = ([.. left, at + across * half], [at - across * half, .. right]);
        }
        var end = tip - bend;
        pen.Shape(
            Outlines.Curve([.. left, tip + end * (width * .3 / Math.Max(end.Length, 1e-6)), .. right], true),
            colour
        );
    }

    void Trunk(Pen pen, double width, double height)
    {
        var outline = IsWoolly
            ? Outlines.Cloud(default, width + 1.5, height + 1, 11)
            : Outlines.Rect(-width, -height, width * 2, height * 2, height * .95);
        pen.Shape(outline, Coat);
        if (IsWoolly)
            foreach (var (x, y) in WoolCurls)
                pen.Stroke(
                    Outlines.Curve(
                        [(x * width - 2, y * height), (x * width, y * height + 2.6), (x * width + 2, y * height)],
                        false
                    ),
                    Coat.Dark(.2),
                    .7
                );
        if (Patches is { } patch)
            using (pen.Inside(outline))
            {
                // The patches can reach past the trunk, and the clip cuts them off at its outline.
                pen.Shape(Outlines.Cloud((-width * .45, -height * .6), 6, 6, 5), patch, Finish.Flat);
                pen.Shape(Outlines.Cloud((width * .2, height * .45), 4.4, 3.8, 4), patch, Finish.Flat);
            }
        if (Blanket is { } blanket)
            using (pen.Inside(outline))
            {
                var hem = height * .35;
                // The cloth starts above the back and leaves it to the clip to follow the curve.
                // Adding `hem` to the height puts the lower edge at `hem`, where the trim ends
                // too.
                pen.Shape(Outlines.Rect(-width * .78, -height * 1.1, width * 1.56, height * 1.1 + hem, 2), blanket);
                pen.Shape(Outlines.Rect(-width * .78, hem - 1.6, width * 1.56, 1.6), BlanketTrim ?? blanket.Dark(.3));
            }
    }

    void Head(Pen pen, Rig rig)
    {
        void Snout()
        {
            var at = rig.Project((5, 0, -1.4));
            pen.Oval(at, MuzzleSize, MuzzleSize * .74, Muzzle, Finish.Plane);
            if (HasHorns)
                foreach (var side in (double[])[-1.8, 1.8])
                    pen.Dot(at + (side + rig.Sin, -.3), .7, Ink);
            else
                pen.Oval(at + (rig.Sin * MuzzleSize * .5, -1), 1.4, 1, Ears == Ears.Pointed ? Pink : Ink, Finish.Flat);
        }

        void Ear(int side)
        {
            var root = rig.Project((-1, side * 5.2, 4));
            // `Project` mirrors the sides once the animal faces away, so the sign flips with it:
            // side 1 lies to the right at heading 0 and to the left at 180, and the ear still
            // leans outwards.
            var outwards = side * (rig.Cos < 0 ? -1 : 1);
            if (HasHorns)
                pen.Blade(root + (-outwards, -1), 6.5, outwards * 20, Cream);
            using var _ = pen.At(
                root,
                1,
                outwards
                    * Ears switch
                    {
                        Ears.Floppy => 158,
                        Ears.Pointed => 18,
                        _ => 100,
                    }
            );
            pen.Shape(Ears == Ears.Pointed ? "M-3 1L0-7L3 1Z" : "M0 1Q-4.6-5 0-8Q4.6-5 0 1Z", Patches ?? Face);
        }

        // Seen from behind, the collar is nearer than the head and parts it from the body.
        var isAway = rig.Cos < 0;
        void WearCollar()
        {
            if (Collar is { } collar)
                pen.Oval((-rig.Sin * 1.5, 4), 6, 4.2, collar);
        }
        if (!isAway)
            WearCollar();
        // Drawn before the face, the snout is hidden behind it; facing the viewer, it is drawn
        // after the face instead.
        if (isAway)
            Snout();
        Ear(1);
        // A floppy ear on this side waits until the face is drawn, so that it hangs over it.
        if (Ears != Ears.Floppy)
            Ear(-1);
        pen.Oval(default, 7.4, 6.8, Face);
        if (IsWoolly)
            pen.Shape(Outlines.Cloud((0, -5.6), 5.6, 3.4, 6), Coat);
        if (Ears == Ears.Floppy)
            Ear(-1);
        if (rig.Cos > 0)
            Snout();
        if (isAway)
            WearCollar();
        // `OnFace` drops an eye that has turned too far: at heading 76 the angles are 32.8 and
        // 88.8 degrees, and only the first has a cosine above .25.
        rig.OnFace(28, 6.2, -1, eye =>
        {
            if (IsWoolly)
                pen.Dot(eye, 1.9, White);
            rig.Eye(eye, 1.45);
        });
    }
}

/// <summary>A hen, a duck or a songbird. One that flies beats its wings above its shadow instead of walking.</summary>
public sealed record Fowl(Colour Feathers, Colour Wings, bool HasComb = false, bool Flies = false) : Animal
{
    public override (Spot Centre, double Size) Likeness => (new Spot(0, -13) * Scale, 32 * Scale);

    protected override void Assemble(Pen pen, Rig rig, Stance stance)
    {
        // A flier that stands still is treated like a walking bird, with legs, folded wings and a
        // low body.
        var aloft = Flies && stance.Stride > 0;
        Joint body = (0, 0, aloft ? 46 - pen.Wave() * 2 : 10 + Math.Abs(pen.Wave()) * stance.Stride);
        pen.Shadow(default, 7);
        foreach (var side in (int[])[1, -1])
        {
            Joint foot = (side * pen.Wave() * stance.Stride * 3, side * 2.4, .6);
            if (!aloft)
                rig.Add(-50, () =>
                {
                    rig.Limb((0, side * 2.4, 6), foot, Orange, .9);
                    rig.Limb(foot, foot + (2.4, 0, 0), Orange, .9);
                });
            rig.Add(body + (1, side * 5, 1), () =>
            {
                var tip = rig.Project(aloft ? (-4, side * 11, pen.Wave() * 12) : (-9, side, -2));
                // The pen is already at the wing's joint, so the tip is measured from there. Seen
                // from the front a folded wing projects to only about 1.6 long, hence the minimum
                // of 6.
                pen.Blade(
                    default,
                    Math.Max(6, tip.Length),
                    double.RadiansToDegrees(Math.Atan2(tip.X, -tip.Y)),
                    Wings,
                    .45
                );
            });
        }
        rig.Add(body + (-5, 0, 1), () =>
        {
            foreach (var fan in (int[])[-24, 24, 0])
                pen.Blade(default, 10, fan - rig.Sin * 52, Wings, .36);
        });
        rig.Add(body, () => pen.Oval(default, rig.Across(8, 6.2), 6.4, Feathers));
        // The peck lowers the head and also pushes it forward by .4 of the drop. At full stoop
        // with the wave at 1 it is 12, so the head sinks to 4 below the body's middle.
        var peck = stance.Stoop * (8 + pen.Wave() * 4);
        rig.Add(body + (5 + peck * .4 + pen.Wave(.1) * .7, 0, 8 - peck), () =>
        {
            if (HasComb)
                pen.Shape(Outlines.Cloud((0, -4.6), rig.Across(3.6, 1.6), 2.6, 5), Red);
            pen.Ball(default, 4.5, Feathers);
            // The beak stays visible well past side-on: at heading 132 the cosine is about -.67
            // and it is drawn, at 180 it is not.
            if (rig.Cos > -.8)
                using (pen.At(rig.Project((4, 0, .6))))
                {
                    if (HasComb)
                        pen.Oval((0, 2.6), 1.1, 1.8, Red);
                    pen.Polygon(Gold, (-1.2, -1.2), (1.2, -1.2), (rig.Sin * 4.4, 1.4), (-1.2, 1));
                }
            rig.OnFace(38, 3.6, -.9, eye => rig.Eye(eye, 1.1));
        });
    }
}
