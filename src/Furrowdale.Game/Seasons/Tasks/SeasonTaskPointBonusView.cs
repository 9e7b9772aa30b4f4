/*
 * Shows a point icon with its factor beside it; the text waits until the icon has loaded.
 */
namespace Furrowdale.Seasons;

/// <summary>The task points perk's badge: the point's icon and its factor, as x1.5.</summary>
public class SeasonTaskPointBonusView : UIContainer
{
    ImageLoader icon = null!;
    TextBox label = null!;

    public static UiNode Build(out SeasonTaskPointBonusView view)
    {
        view = new();
        return Kit.Row(2, Kit.Picture(out view.icon, 32), Kit.Line(out view.label, TextStyles.Number))
            .Sized(100, 36)
            .NoHits()
            .With(view);
    }

    public async void DrawView(string? iconUrl, float value)
    {
        // Clears the old factor while the icon loads, so that it does not stand beside a new one.
        label.text = "";
        if (!string.IsNullOrEmpty(iconUrl))
            await icon.LoadImage(iconUrl);
        // Keeps at most three decimals and a point in every culture: 1.5 gives "x1.5", 2 gives
        // "x2".
        label.text = "x" + value.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
    }
}
