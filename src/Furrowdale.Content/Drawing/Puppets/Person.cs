/*
 * Turns a villager's looks and a `Pose` into one drawn frame. `Draw` chooses between standing on
 * land and being sunk in water, and `Body` then queues legs, arms, torso and head on a `Rig` with
 * depths that fix their layers: legs near -50, torso at 0, head at 20 and a raised tool at 30. The
 * thought bubble is drawn after the rig has finished, so it lies over the whole figure. `Torso`
 * works in its own coordinates, which `Body` stretches between hips and neck.
 */
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Drawing;

public enum Gender
{
    Male,
    Female,
}

public enum Hairstyle
{
    Short,
    Long,
    Bun,
    Plaits,
    Curls,
}

/// <summary>
/// `None` must stay first: `Person.Hat` has no initial value and so starts as the member with value
/// 0.
/// </summary>
public enum Hat
{
    None,
    Straw,
    Cap,
    Toque,
    Kerchief,
    Topper,
    Wreath,
}

/// <summary>
/// The first member is what a person wears when no garment is set.
/// </summary>
public enum Garment
{
    Trousers,
    Dungarees,
    Dress,
    Waistcoat,
}

/// <summary>A villager's looks, which can be drawn in any <see cref="Pose"/>. A person is about 60 pixels tall.</summary>
public sealed record Person(Gender Gender, Colour Skin, Colour Hair, Hairstyle Hairstyle)
{
    /// <summary>
    /// How far the body is lowered in water. With the hips at 16 and the neck at 33, only the part
    /// from the chest up stays above the surface.
    /// </summary>
    const double Waterline = 25;

    public Garment Garment { get; init; }
    public Colour Shirt { get; init; } = Cream;

    /// <summary>The colour of the trousers, dungarees, dress or waistcoat.</summary>
    public Colour Cloth { get; init; } = 0x4a68a8;
    public Colour? Apron { get; init; }
    public Hat Hat { get; init; }
    public Colour HatColour { get; init; } = Red;
    public bool HasBeard { get; init; }
    public bool HasMoustache { get; init; }

    public void Draw(Pen pen, Pose pose)
    {
        pen.OutlineWidth = .8;
        if (!pose.InWater)
        {
            pen.Shadow(default, 11);
            Body(pen, pose);
            return;
        }
        pen.Oval((0, 1), 17, 7, White.Faded(.3), Finish.Flat);
        // The clip keeps what is above the surface, with a shallow dip in the middle. It is set
        // before the pen moves down, so it stays at the surface while the body sinks.
        using (pen.Inside(Outlines.Parse("M-60-80H60V0H12Q0 7-12 0H-60Z")))
        using (pen.At((0, Waterline)))
            Body(pen, pose);
        pen.Stroke("M-13 0Q0 8 13 0", White, 1.6);
        // The ripple widens from 16 to 24 over the cycle while its opacity falls from .7 to 0, so
        // the loop restarts without a visible jump.
        pen.Stroke(Outlines.Oval((0, 1), 16 + pen.Phase * 8, 6 + pen.Phase * 4), White.Faded(.7 - pen.Phase * .7), 1.2);
    }

    void Body(Pen pen, Pose pose)
    {
        var rig = new Rig(pen, pose.Heading);
        Joint hips = (0, 0, 16 + pose.Bob),
            neck = (pose.Lean, 0, 33 + pose.Bob);
        foreach (var side in (int[])[1, -1])
        {
            // The signs give the two feet opposite reach: at 1 the near foot is 7 ahead and the
            // far one 7 behind. `Bob` is left out, so the feet stay put while the body moves.
            Joint foot = (-side * pose.Step.Reach * 7, side * 3.6, 2.4 + Math.Max(0, -side * pose.Step.Lift) * 3.6);
            rig.Add(rig.Depth(foot) - 50, () =>
            {
                rig.Limb(
                    hips + (0, side * 3.4, 0),
                    foot,
                    Garment == Garment.Dress ? Skin : Cloth.Dark(.1),
                    Garment == Garment.Dress ? 3.4 : 5
                );
                rig.Limb(foot + (-.4, 0, -.4), foot + (2.8, 0, -.6), 0x6b4228, 4.4);
            });
            var (shoulder, hand) = (neck + (0, side * 6.8, -3.6), side < 0 ? pose.NearHand : pose.FarHand);
            var isRaisedTool = side < 0 && pose.Tool != Tool.None;
            // Subtracting the lean cancels the one in `neck`, so the depth depends on the side and
            // on .3 of the hand's reach. The extra .1 settles a tie with the torso at 0.
            rig.Add(isRaisedTool ? 30 : rig.Depth(shoulder + (hand.Forward * .3 - pose.Lean, 0, 0)) + .1, () =>
            {
                var (from, to) = (rig.Project(shoulder), rig.Project(hand));
                if (isRaisedTool)
                    using (pen.At(to, 1, pose.ToolAngle))
                        pen.Hold(pose.Tool);
                // The arm follows the tool so that the hand closes over the handle, and the sleeve
                // then covers the upper half of the bare arm.
                pen.Rod(from, to, Skin, 3.2);
                pen.Rod(from, from.Towards(to, .5), Shirt, 4.6);
                pen.Ball(to, 2.5, Skin);
            });
        }
        rig.Add(0, () =>
        {
            var top = rig.Project(neck);
            // Dividing by 17 makes -17 in the torso's drawing land exactly on the neck. A lean
            // therefore slants the trunk instead of detaching it from the hips.
            using (pen.On(rig.Project(hips), (rig.Across(.82, 1), 0), (rig.Project(hips) - top) * (1 / 17.0)))
                Torso(pen, rig);
        });
        rig.Add(20, () =>
        {
            using (pen.At(rig.Project(neck + (pose.Lean * .4, 0, 10.5)), 1, pose.Lean * rig.Sin * 1.4))
                new Head(this, pen, rig).Draw(pose.IsSad);
        });
        rig.Draw();
        if (pose.ThinksOfFood)
            ThoughtOfFood(pen, rig.Project(neck + (0, 0, 10.5)) + (17, -25 - pen.Wave() * .8));
    }

    static void ThoughtOfFood(Pen pen, Spot centre)
    {
        using var _ = pen.At(centre);
        pen.Ball((-11, 12), 1.4, White);
        pen.Ball((-8, 8), 2.2, White);
        pen.Shape(Outlines.Cloud(default, 9.5, 7.5, 7), White);
        pen.Shape("M-5.4 0Q-5 5.6 0 5.6Q5 5.6 5.4 0Z", 0xc8793a);
        pen.Oval((0, 0), 5.4, 1.6, 0x6e3a18, Finish.Plane);
        pen.Rod((2.6, -.6), (6, -5.4), 0xb8bcc8, 1.2);
    }

    /// <summary>From the hips at 0 to the neck at -17.</summary>
    void Torso(Pen pen, Rig rig)
    {
        var trunk = Outlines.Parse("M-7.6 1Q-9-15-4-17H4Q9-15 7.6 1Q0 5-7.6 1Z");
        var facesViewer = rig.Cos > 0;
        // From behind, the middle of the clothes slides the other way: about 2.4 at heading 42,
        // but -1.9 at 132.
        var front = rig.Sin * (facesViewer ? 3.6 : -2.5);
        pen.Shape(trunk, Shirt);
        using (pen.Inside(trunk))
        using (pen.At((front, 0)))
        {
            // The shapes run out to 14 on both sides, wider than the trunk, so the sideways shift
            // bares no edge; the clip trims them.
            pen.Shape(
                Garment switch
                {
                    Garment.Dungarees => "M-14-4H-5V-18H-3V-11H3V-18H5V-4H14V6H-14Z",
                    Garment.Dress => "M-14-12Q0-9 14-12V6H-14Z",
                    Garment.Waistcoat when facesViewer => "M-14-18H-4L0-7L4-18H14V6H-14Z",
                    Garment.Waistcoat => "M-14-18H14V6H-14Z",
                    _ => "M-14-4Q0 0 14-4V6H-14Z",
                },
                Cloth,
                Finish.Plane
            );
            if (Garment == Garment.Trousers)
                pen.Stroke("M-14-4Q0 0 14-4", Wood, 2);
            if (facesViewer)
                foreach (
                    var button in Garment == Garment.Dungarees
                        ? (Spot[])[(-3.6, -9.5), (3.6, -9.5)]
                        : [(0, -5.5), (0, -2)]
                )
                    pen.Dot(button, .9, Gold);
        }
        // The skirt flares wider than the trunk, so it is drawn outside the clip.
        if (Garment == Garment.Dress)
        {
            pen.Shape("M-6.8-5Q-11 2-11.5 8Q0 13.5 11.5 8Q11 2 6.8-5Q0-3-6.8-5Z", Cloth);
            pen.Stroke("M-10.4 6.6Q0 11.4 10.4 6.6", Cloth.Light(.7), 1.2);
        }
        if (Apron is not { } apron)
            return;
        pen.Stroke("M-7.4-5Q0-2.6 7.4-5", apron, 1.6);
        if (facesViewer)
            using (pen.On((front * 1.2, 0), (.6 + rig.Cos * .4, 0), (0, 1)))
                pen.Shape("M-3.6-12H3.6L4.6-4Q7 2 6 6.5Q0 9-6 6.5Q-7 2-4.6-4Z", apron, Finish.Plane);
    }
}
