/*
 * Draws the tool in a hand whose position and angle the caller has already set on the pen. Most
 * tools are a handle of varying length with a head on top; the basket is drawn on its own and
 * returns early.
 */
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Drawing;

/// <summary>The tools in a worker's hand: upright, gripped at the origin, with the working edge to the right.</summary>
public static class Tools
{
    public static void Hold(this Pen pen, Tool tool)
    {
        if (tool == Tool.Basket)
        {
            pen.Stroke("M-6 6Q0-6 6 6", Wood, 1.4);
            // The middle ball comes last to lie over its neighbours, and the wall then hides their
            // lower halves.
            foreach (var x in (double[])[-3.6, 3.6, 0])
                pen.Ball((x, 5), 2.5, x == 0 ? Gold : Red);
            pen.Wall(Outlines.Parse("M-7.5 6H7.5L5.5 14H-5.5Z"), Timber, Surface.Bricks);
            return;
        }
        var length = tool switch
        {
            Tool.Hammer => 16,
            Tool.Hoe or Tool.Rod or Tool.Staff => 30,
            _ => 23,
        };
        pen.Rod((0, 4), (0, -length), Timber, 1.9);
        // Moves the origin to the top of the handle, so the heads are drawn alike for any length.
        // A staff has no case and stays a bare handle.
        using var _ = pen.At((0, -length));
        switch (tool)
        {
            case Tool.Axe:
                pen.Shape("M-3 1H2Q6 0 8.5-2Q11 4 8.5 10Q6 6 2 5.6H-3Z", Steel);
                break;
            case Tool.Pickaxe:
                pen.Shape("M-12 6Q0-6 12 6Q0 1-12 6Z", Steel);
                break;
            case Tool.Hammer:
                pen.Rect(-5, -2, 11, 6, Steel, 1.4, Finish.Round);
                break;
            case Tool.Hoe:
                pen.Shape("M-1-1L9-2V4L-1 2Z", Steel);
                break;
            case Tool.Rod:
                pen.Oval((0, -5), 5, 6.5, White.Faded(.55), Finish.Flat);
                pen.Stroke(Outlines.Oval((0, -5), 5, 6.5), Wood, 1.3);
                break;
        }
    }
}
