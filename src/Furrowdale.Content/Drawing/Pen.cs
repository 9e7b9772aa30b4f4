using SkiaSharp;

namespace Furrowdale.Content.Drawing;

/// <summary>How a shape is lit: as a body, as a plane, or as a patch of colour without an outline.</summary>
public enum Finish
{
    Round,
    Plane,
    Flat,
}

/// <summary>Draws shapes in the game's style: lit from the upper left and outlined in a dark shade of their fill.</summary>
public sealed class Pen(SKCanvas canvas, double phase = 0)
{
    readonly Random random = new(7);
    double shade;

    /// <summary>How far the animation has run, from 0 to just under 1.</summary>
    public double Phase => phase;

    /// <summary>One sine wave for each run of the animation.</summary>
    public double Wave(double lag = 0) => Math.Sin((phase - lag) * Math.Tau);

    public double OutlineWidth { get; set; } = 1;
    public bool IsMirrored { get; private set; }

    /// <summary>A number in a range; the sequence is the same for every frame and every build.</summary>
    public double Any(double from, double to) => from + random.NextDouble() * (to - from);

    public T AnyOf<T>(params T[] choices) => choices[random.Next(choices.Length)];

    public void Shape(SKPath path, Colour colour, Finish finish = Finish.Round)
    {
        using var paint = Paint(colour);
        using var shader = finish == Finish.Flat ? null : Lighting(path.TightBounds, colour.Dark(shade), finish);
        paint.Shader = shader;
        canvas.DrawPath(path, paint);
        if (finish != Finish.Flat)
            Stroke(path, colour.Outline, OutlineWidth);
    }

    public void Shape(string svgPath, Colour colour, Finish finish = Finish.Round) =>
        Shape(Outlines.Parse(svgPath), colour, finish);

    public void Polygon(Colour colour, params Spot[] corners) => Shape(Outlines.Polygon(corners), colour, Finish.Plane);

    public void Oval(Spot centre, double rx, double ry, Colour colour, Finish finish = Finish.Round) =>
        Shape(Outlines.Oval(centre, rx, ry), colour, finish);

    public void Ball(Spot centre, double radius, Colour colour) => Oval(centre, radius, radius, colour);

    public void Dot(Spot centre, double radius, Colour colour) => Oval(centre, radius, radius, colour, Finish.Flat);

    public void Rect(
        double x,
        double y,
        double width,
        double height,
        Colour colour,
        double round = 0,
        Finish finish = Finish.Plane
    ) => Shape(Outlines.Rect(x, y, width, height, round), colour, finish);

    public void Stroke(SKPath path, Colour colour, double width = 1)
    {
        using var paint = Paint(colour, width);
        canvas.DrawPath(path, paint);
    }

    public void Stroke(string svgPath, Colour colour, double width = 1) =>
        Stroke(Outlines.Parse(svgPath), colour, width);

    public void Line(Spot from, Spot to, Colour colour, double width = 1)
    {
        using var paint = Paint(colour, width);
        canvas.DrawLine(from, to, paint);
    }

    /// <summary>An outlined stick with round ends: a beam, a limb, a handle.</summary>
    public void Rod(Spot from, Spot to, Colour colour, double width)
    {
        Line(from, to, colour.Outline, width + OutlineWidth * 1.6);
        Line(from, to, colour, width);
        Spot lit = (-width * .18, -width * .18);
        Line(from + lit, to + lit, colour.Light(.2), width * .36);
    }

    /// <summary>A blurred patch; with a width, a blurred line along the path.</summary>
    public void Soft(SKPath path, Colour colour, double blur, double width = 0)
    {
        using var paint = Paint(colour, width);
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, (float)blur);
        paint.MaskFilter = filter;
        canvas.DrawPath(path, paint);
    }

    /// <summary>A round patch that fades to nothing at its rim.</summary>
    public void Glow(Spot centre, double rx, double ry, Colour colour)
    {
        using var _ = On(centre, (rx, 0), (0, ry));
        using var shader = SKShader.CreateRadialGradient(
            default,
            1,
            [colour.Value, colour.Value.WithAlpha((byte)(colour.Value.Alpha * .7)), colour.Value.WithAlpha(0)],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawCircle(0, 0, 1, paint);
    }

    public void Shadow(SKPath path) => Soft(path, ((Colour)0x2a2450).Faded(.27), 2.2);

    /// <summary>The shadow of something round that stands on <paramref name="foot"/>.</summary>
    public void Shadow(Spot foot, double radius) =>
        Shadow(Outlines.Oval(foot + (radius * .25, 0), radius, radius * .44));

    /// <summary>Moves the origin until the scope ends.</summary>
    public Scope At(Spot origin, double scale = 1, double degrees = 0)
    {
        var across = Spot.Polar(degrees / 360, scale, scale);
        return On(origin, across, (-across.Y, across.X));
    }

    /// <summary>Draws on a plane, given by its origin and its steps of one unit across and down.</summary>
    public Scope On(Spot origin, Spot across, Spot down, double darker = 0)
    {
        var scope = Save();
        canvas.Concat(
            new SKMatrix(
                (float)across.X,
                (float)down.X,
                (float)origin.X,
                (float)across.Y,
                (float)down.Y,
                (float)origin.Y,
                0,
                0,
                1
            )
        );
        shade += darker;
        return scope;
    }

    /// <summary>Swaps the two ground axes, while walls keep the light of the side that they end up on.</summary>
    public Scope Mirrored(bool mirrored = true)
    {
        var scope = On(default, (mirrored ? -1 : 1, 0), (0, 1));
        IsMirrored ^= mirrored;
        return scope;
    }

    public Scope Inside(SKPath path)
    {
        var scope = Save();
        canvas.ClipPath(path, antialias: true);
        return scope;
    }

    Scope Save()
    {
        var (count, oldShade, wasMirrored, oldWidth) = (canvas.Save(), shade, IsMirrored, OutlineWidth);
        return new(() =>
        {
            canvas.RestoreToCount(count);
            (shade, IsMirrored, OutlineWidth) = (oldShade, wasMirrored, oldWidth);
        });
    }

    SKPaint Paint(Colour colour, double strokeWidth = 0) =>
        new()
        {
            Color = colour.Dark(shade).Value,
            IsAntialias = true,
            IsStroke = strokeWidth > 0,
            StrokeWidth = (float)strokeWidth,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };

    SKShader Lighting(SKRect box, Colour colour, Finish finish)
    {
        var (light, dark) = finish == Finish.Round ? (.34, .3) : (.1, .08);
        var lean = box.Height > box.Width * 1.15 ? box.Width * .2f : box.Height * .42f;
        var (from, to) = IsMirrored ? (box.Right, box.Left) : (box.Left, box.Right);
        return SKShader.CreateLinearGradient(
            new(from, box.MidY - lean),
            new(to, box.MidY + lean),
            [colour.Light(light).Value, colour.Value, colour.Dark(dark).Value],
            [.08f, .48f, 1],
            SKShaderTileMode.Clamp
        );
    }

    /// <summary>Undoes a change of plane, light or clip when disposed.</summary>
    public readonly struct Scope(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
