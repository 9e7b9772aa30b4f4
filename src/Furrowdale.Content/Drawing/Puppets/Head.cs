/*
 * Paints a head in layers around the origin, so the caller must first move the pen to the middle
 * of the head. `Draw` picks the order from the rig's heading: towards the viewer, the back hair
 * goes under the skull and the face on top; away from the viewer, the crown and back hair cover
 * the skull and no face is drawn. The hat comes last in both cases. Turning is suggested by
 * sliding features sideways by shares of `rig.Sin`, with the nose sliding farther than the face it
 * sits on.
 */
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Drawing;

/// <summary>A person's face, hair and hat, drawn around the middle of the head.</summary>
sealed class Head(Person person, Pen pen, Rig rig)
{
    bool FacesViewer => rig.Cos > 0;

    public void Draw(bool isSad)
    {
        if (FacesViewer)
            BackHair();
        else if (rig.Sin > .1)
            pen.Oval((4.5, 3), 8, 8, person.Skin);
        pen.Shape(
            person.Hairstyle == Hairstyle.Curls
                ? Outlines.Cloud((0, -2), 14, 13, 10)
                : Outlines.Oval((0, -1), 12.2, 11.6),
            person.Hair
        );
        if (FacesViewer)
            Face(isSad);
        else
        {
            Crown();
            BackHair();
        }
        Headwear();
    }

    // Strands over the back of the head, so that light hair seen from behind does not read as a blank face.
    void Crown()
    {
        using var _ = pen.At((-rig.Sin * 2.5, 0));
        var strand = person.Hair.Dark(.2);
        pen.Stroke("M-2-9Q-7-3-6 6", strand, .8);
        pen.Stroke("M1-9Q0-1 1 8", strand, .8);
        pen.Stroke("M4-8Q8-2 6 6", strand, .8);
        pen.Stroke("M-8-5Q-1-9 7-6", person.Hair.Light(.3), 1.2);
    }

    void BackHair()
    {
        // The back of the head slides against the direction of the face. The bun adds the same
        // shift again, so it moves by 8 times the sine in total.
        using var _ = pen.At((-rig.Sin * 4, 0));
        // Short hair and curls have no case and add nothing here; curls only change the skull's
        // outline in `Draw`.
        switch (person.Hairstyle)
        {
            case Hairstyle.Long:
                pen.Shape(
                    FacesViewer
                        ? "M-11-4Q-15 9-11 15Q-7 16-5 9H5Q7 16 10 15Q14 9 11-4Z"
                        : "M-10-3Q-14 10-10 17Q0 21 10 17Q14 10 10-3Q0-14-10-3Z",
                    person.Hair
                );
                break;
            case Hairstyle.Bun:
                pen.Ball((-rig.Sin * 4, FacesViewer ? -12 : -8), 5.6, person.Hair);
                break;
            case Hairstyle.Plaits:
                foreach (var side in (int[])[-1, 1])
                {
                    // The plaits close up as the head turns: 11.5 from the middle at heading 0,
                    // about 9.2 at 42.
                    var x = side * rig.Across(5, 11.5);
                    // Counting down draws the lowest and smallest knot first, so each higher one
                    // overlaps the one below.
                    for (var knot = 2; knot >= 0; knot--)
                        pen.Ball((x, 6 + knot * 4), 3.3 - knot * .4, person.Hair);
                    pen.Ball((x, 17), 1.6, Red);
                }
                break;
        }
    }

    void Face(bool isSad)
    {
        var (middle, nose) = (rig.Sin * 2.8, rig.Sin * 7.6);
        var face = Outlines.Oval((middle, 2), 10.6 - rig.Sin * .9, 9.6);
        pen.Shape(face, person.Skin, Finish.Plane);
        if (rig.Sin > .5)
            pen.Oval((middle - 11.2 + rig.Sin * 2, 3), 2, 2.5, person.Skin, Finish.Plane);
        // The clip keeps the blush from spilling over the edge of a turned face.
        using (pen.Inside(face))
            rig.OnFace(42, 10, 5.6, cheek => pen.Oval(cheek, 2.3, 1.5, ((Colour)0xff6a6a).Faded(.38), Finish.Flat));
        // The beard narrows to about three quarters of its width as the head turns side-on. It has
        // to precede the mouth, which would otherwise be covered.
        if (person.HasBeard)
            using (pen.On((middle * 1.3, 0), (.75 + rig.Cos * .25, 0), (0, 1)))
                pen.Shape("M-10 3Q-10 15 0 15.5Q10 15 10 3Q7 7 0 5.5Q-7 7-10 3Z", person.Hair);
        rig.OnFace(24, 10, 2, eye =>
        {
            // Lashes point away from the nose. At heading 42 the eyes are at about 1.7 and 8.4
            // with the nose at 5.1, so one lash goes left and the other right. The margin of 1
            // matters near side-on.
            if (person.Gender == Gender.Female)
                pen.Line(eye + (0, -.8), eye + (eye.X < nose - 1 ? -2.1 : 2.1, -1.1), Ink, .7);
            else
                pen.Line(eye + (-1.2, -3.9), eye + (1.2, -3.9), person.Hair.Dark(.3), .9);
            rig.Eye(eye, 2.1);
        });
        using (pen.At((nose * .9, 0)))
        {
            pen.Oval((rig.Sin, 4.7), 1.3, .9, person.Skin.Dark(.2), Finish.Flat);
            pen.Stroke(isSad ? "M-2 8.4Q0 6.6 2 8.4" : "M-2.2 7.2Q0 9.4 2.2 7.2", 0x9c3434, .9);
            if (person.HasMoustache)
                pen.Shape("M0 5.4Q4 4.4 5.6 7Q2 8.4 0 6.6Q-2 8.4-5.6 7Q-4 4.4 0 5.4Z", person.Hair);
        }
        var fringe = Outlines.Parse(
            person.Gender == Gender.Female
                ? "M-11 2Q-12-11 0-11Q12-11 11 2Q8-4 2-6.5Q-3-2-11 2Z"
                : "M-11 0Q-12-11 0-11Q12-11 10.6-1Q9-4 7-5Q4-3 1-4.6Q-3-2.4-7-4Q-9-3-11 0Z"
        );
        // Drawn after the eyes and brows, so the fringe lies over whatever it meets.
        using (pen.At((middle * .7, 0)))
        {
            pen.Shape(fringe, person.Hair.Light(.05), Finish.Flat);
            pen.Stroke("M-7-7Q-4-9.6 0-9.4", person.Hair.Light(.4), 1.3);
        }
    }

    void Headwear()
    {
        var colour = person.HatColour;
        // `Hat.None` has no case, so nothing is drawn for it.
        switch (person.Hat)
        {
            case Hat.Straw:
                pen.Oval((0, -8), 18, 5.6, 0xf3cd62);
                pen.Shape("M-9.4-9Q-9-19 0-19T9.4-9Q0-4.6-9.4-9Z", 0xf3cd62);
                pen.Stroke("M-8.4-10Q0-6.4 8.4-10", colour, 2.2);
                break;
            case Hat.Cap:
                pen.Shape("M-12.4-4Q-13-15.5 0-15.5T12.4-4Q0-8-12.4-4Z", colour);
                // The brim slides with the face and is left out from behind.
                if (FacesViewer)
                    pen.Oval((rig.Sin * 8, -5.4), 9, 2.6, colour.Dark(.16));
                break;
            case Hat.Toque:
                pen.Shape(Outlines.Cloud((0, -17), 13, 7.5, 7), White);
                pen.Shape("M-9.6-13Q0-15 9.6-13V-6Q0-8.6-9.6-6Z", White);
                break;
            case Hat.Kerchief:
                // The knot's end goes first, so that the cloth covers its root.
                pen.Blade((FacesViewer ? -12 : -rig.Sin * 11, -2), 8, -130, colour, .5);
                pen.Shape(
                    FacesViewer ? "M-12.6 0Q-14-14 0-14T12.6-1Q5-12-12.6 0Z" : "M-12.6 0Q-14-14 0-14T12.6 0L-2 8Z",
                    colour
                );
                foreach (var spot in (Spot[])[(-8, -7), (-3, -11), (4, -10.6)])
                    pen.Dot(spot, 1, White);
                break;
            case Hat.Topper:
                pen.Oval((0, -9), 14, 4, colour);
                pen.Cylinder((0, -10.5), 8, 11, colour, 9);
                pen.Stroke("M-7.2-11Q0-6.6 7.2-11", Gold, 2);
                break;
            case Hat.Wreath:
                pen.Stroke("M-11-6Q0-11 11-6", Leaf, 3);
                // The flowers sink towards the ends, from -9 in the middle to -8.4 and -6.6.
                // Comparing the remainder with 0 also works for negative `i`: -2, 0 and 2 take the
                // hat's colour, -1 and 1 are white.
                for (var i = -2; i <= 2; i++)
                    pen.Blossom((i * 5, -9 + i * i * .6), 3.2, i % 2 == 0 ? colour : White);
                break;
        }
    }
}
