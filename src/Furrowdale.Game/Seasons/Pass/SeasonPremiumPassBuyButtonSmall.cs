namespace Furrowdale.Seasons;

/// <summary>The small buy button of a queue factory's perk offer, with the pass's ticket.</summary>
public class SeasonPremiumPassBuyButtonSmall : ActionButtonSmall
{
    public SeasonPassIconView? seasonIcon;

    public static UiNode Build(out SeasonPremiumPassBuyButtonSmall button)
    {
        var node = Kit.Button(out button);
        // The ticket sits on the button's corner, inside the card that holds the button.
        node.Holding(SeasonPassIconView.Build(out var icon, 44).OnCorner(Place.TopLeft, 4).NoHits());
        button.seasonIcon = icon;
        return node;
    }

    public void DrawPremiumPassView(string? bgrIconUrl, string? resourceIconUrl) =>
        seasonIcon?.DrawView(bgrIconUrl, resourceIconUrl);
}
