namespace Furrowdale.Characters;

/// <summary>The cells among which a walker picks the targets of its random moves.</summary>
public class MoveArea
{
    public const int DEFAULT_DISTANCE = 5;

    readonly Point randomPoint = new();
    Rect bounds;
    int distance;

    public float areaX { get; private set; }
    public float areaY { get; private set; }

    /// <summary>Despite the name, the greatest x.</summary>
    public int areaWidth { get; private set; }

    /// <summary>Despite the name, the greatest y.</summary>
    public int areaHeight { get; private set; }

    /// <summary>A negative distance means that the bounds were given as an area of their own, without a margin.</summary>
#pragma warning disable IDE1006 // as the game's design names it
    public void setBounds(Rect bounds, int distance)
#pragma warning restore IDE1006
    {
        this.bounds = bounds;
        this.distance = distance < 0 ? 0 : Math.Max(distance, 1);
        updateAreaBounds();
    }

#pragma warning disable IDE1006 // as the game's design names it
    public void setDefaultBounds(float x, float y) => setBounds(new(x, y, 0, 0), DEFAULT_DISTANCE);

    public void updateAreaBounds()
#pragma warning restore IDE1006
    {
        var hasMargin = distance > 0;
        areaX = Math.Max(bounds.X - distance, 0);
        areaY = Math.Max(bounds.Y - distance, 0);
        areaWidth = (int)(bounds.X + bounds.Width) + (hasMargin ? distance : (int)bounds.Width);
        areaHeight = (int)(bounds.Y + bounds.Height) + (hasMargin ? distance : (int)bounds.Height);
    }

    /// <summary>The next call overwrites the point.</summary>
#pragma warning disable IDE1006 // as the game's design names it
    public Point getRandomAreaPoint()
#pragma warning restore IDE1006
    {
        randomPoint.Set(MathUtils.CorrectMathRandom(areaX, areaWidth), MathUtils.CorrectMathRandom(areaY, areaHeight));
        return randomPoint;
    }
}
