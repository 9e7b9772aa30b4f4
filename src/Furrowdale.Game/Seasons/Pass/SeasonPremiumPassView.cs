/*
 * Draws the golden row's header by running the base drawing first and then setting the lock and
 * the description from the season's pass flag. The flag is read at each draw, so a purchase shows
 * after the next one.
 */
namespace Furrowdale.Seasons;

/// <summary>The header of the golden row: locked until the pass is bought; a tap offers it.</summary>
public class SeasonPremiumPassView : SeasonBasicPassView
{
    /// <summary>
    /// The cast holds because Build stores a SeasonPremiumPassIconView in the inherited field;
    /// another icon type there would throw.
    /// </summary>
    SeasonPremiumPassIconView premiumIcon => (SeasonPremiumPassIconView)seasonIcon;

    public override void DrawItem()
    {
        base.DrawItem();
        if (season.isPremiumPassActivated)
        {
            premiumIcon.DrawUnlockedView();
            description.visible = true;
        }
        else
        {
            description.visible = false;
            premiumIcon.DrawLockedView();
        }
    }

    protected override string? GetBackgroundIconUrl() => season.ui.premiumPassImageUrl;

    protected override string GetTitleText() => Translator.Translate("ui_season_premium_pass");

    protected override void SeasonIconClickHandler() => season.ShowPremiumPassProductWindow();

    [Template("Prefabs/Windows/Season/SeasonPremiumPassView")]
    Node Build()
    {
        var icon = SeasonPremiumPassIconView.Build(out var premium, 130);
        seasonIcon = premium;
        return Header(icon);
    }
}
