namespace Furrowdale.UI;

/// <summary>Ties a pair of arrows to the position of a list.</summary>
public static class ScrollArrows
{
    /// <summary>Shows the arrows that have somewhere to go from a normalized position; with null, neither.</summary>
    public static void ShowFor(this Arrows arrows, float? position)
    {
        arrows.SetLeftArrowVisibility(position > 0.01f);
        arrows.SetRightArrowVisibility(position < 0.99f);
    }
}
