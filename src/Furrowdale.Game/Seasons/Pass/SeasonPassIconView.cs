/*
 * Draws a clickable pass picture with a smaller resource picture in its corner. Build creates the
 * view and its nodes together, which sets the button that onClick reads; DrawView then loads the
 * pictures.
 */
namespace Furrowdale.Seasons;

/// <summary>A pass's ticket, with the season's point on it where the season combines them.</summary>
public class SeasonPassIconView : InteractiveUIComponent
{
    protected ImageLoader backgroundIcon = null!;
    protected ImageLoader resourceIcon = null!;
    protected BaseButton button = null!;

    public Signal onClick => button.onClick;

    public static UiNode Build(out SeasonPassIconView view, float size)
    {
        view = new();
        return view.Face(size);
    }

    /// <summary>
    /// The corner picture scales with the ticket: a size of 150 gives one of 60.
    /// </summary>
    protected UiNode Face(float size, params ReadOnlySpan<Node?> more) =>
        Ui.Box(
                Kit.Picture(out backgroundIcon, size, size),
                Kit.Picture(out resourceIcon, size * 0.4f).OnCorner(Place.BottomRight, 4),
                Ui.Box(more).Stretch()
            )
            .Sized(size)
            .Hittable()
            .AsButton(out button)
            .With(this);

    public void DrawView(string? bgrIconUrl, string? resourceIconUrl)
    {
        backgroundIcon.LoadImage(bgrIconUrl);
        // Without an address the corner picture is hidden, so one from an earlier draw does not
        // stay on the ticket.
        if (resourceIcon.visible = !string.IsNullOrEmpty(resourceIconUrl))
            resourceIcon.LoadImage(resourceIconUrl);
    }
}
