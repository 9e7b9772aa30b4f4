/*
 * Build hangs the ticket on a green button's left corner and keeps hold of it, so that its
 * pictures can be filled in later.
 */
namespace Furrowdale.Seasons;

/// <summary>A buy button that carries the pass's ticket.</summary>
public class SeasonPremiumPassBuyButtonBig : ActionButton
{
    /// <summary>
    /// Null on a button not made through Build; DrawPremiumPassView then does nothing.
    /// </summary>
    public SeasonPassIconView? seasonIcon;

    public static UiNode Build(out SeasonPremiumPassBuyButtonBig button)
    {
        var node = Kit.Button(out button, ButtonStyle.Green);
        node.Holding(SeasonPassIconView.Build(out var icon, 64).OnCorner(Place.Left, -40).NoHits());
        button.seasonIcon = icon;
        return node;
    }

    public void DrawPremiumPassView(string? bgrIconUrl, string? resourceIconUrl) =>
        seasonIcon?.DrawView(bgrIconUrl, resourceIconUrl);
}
