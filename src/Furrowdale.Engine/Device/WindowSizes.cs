namespace Furrowdale.Engine.Device;

/// <summary>
/// How large a desktop window opens and how small it may be made, in the window system's units. Both are sizes at the
/// desktop's scale, so that a doubled desktop gets a window that looks as large as on a plain one.
/// </summary>
public static class WindowSizes
{
    const int PreferredWidth = 1600;
    const int PreferredHeight = 900;
    const int LeastWidth = 640;
    const int LeastHeight = 360;

    // A window that fills the whole desktop hides the rest of it, and leaves nothing to take it by.
    const float MostOfTheRoom = 0.9f;

    /// <param name="scale">The desktop's scale setting: window units to one unit of a plain desktop.</param>
    /// <param name="room">The part of the desktop that windows may take, in window units, where it is known.</param>
    public static (int Width, int Height) Opening(float scale, (int Width, int Height)? room)
    {
        scale = Math.Max(1, scale);
        if (room is var (width, height))
            scale = Math.Min(
                scale,
                MostOfTheRoom * Math.Min((float)width / PreferredWidth, (float)height / PreferredHeight)
            );
        return ((int)(PreferredWidth * scale), (int)(PreferredHeight * scale));
    }

    /// <summary>No smaller than the interface can be read in, nor than the window opens where the desktop is small.</summary>
    /// <inheritdoc cref="Opening"/>
    public static (int Width, int Height) Least(float scale, (int Width, int Height)? room)
    {
        var opening = Opening(scale, room);
        scale = Math.Max(1, scale);
        return (
            Math.Min((int)(LeastWidth * scale), opening.Width),
            Math.Min((int)(LeastHeight * scale), opening.Height)
        );
    }
}
