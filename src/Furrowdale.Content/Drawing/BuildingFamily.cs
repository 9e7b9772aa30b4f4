namespace Furrowdale.Content.Drawing;

/// <summary>A family of buildings that show whether they are idle, busy or full, and that can be upgraded.</summary>
public abstract class BuildingFamily : ArtFamily
{
    /// <summary>
    /// The building as "name" and, drawn with true, as "name_2"; and the layers "name_busy" (animated) and "name_full"
    /// that fit over either.
    /// </summary>
    protected static Picture[] Building(
        string name,
        int width,
        int height,
        Action<Pen, bool> draw,
        Action<Pen> busy,
        Action<Pen> full
    ) =>
        [
            Thing(name, width, height, pen => draw(pen, false)),
            Thing($"{name}_2", width, height, pen => draw(pen, true)),
            Thing($"{name}_busy", width, height, busy, 8),
            Thing($"{name}_full", width, height, full),
        ];
}
