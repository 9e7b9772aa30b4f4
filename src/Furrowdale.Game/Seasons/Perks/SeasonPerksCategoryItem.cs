/*
 * Shows the season's perks in a paged loader under a heading and a description. Init stores the
 * category and prepares the loader, and DrawItem later passes it the category's perks, so Init has
 * to come first. Use of either page arrow is reported to the season as an analytics event.
 */
namespace Furrowdale.Seasons;

/// <summary>The perks tab: every perk of the season, its picture, and whether it works now.</summary>
public class SeasonPerksCategoryItem : SeasonCategoryBaseItem
{
    TextBox heading = null!;
    TextBox descriptionText = null!;
    SeasonPerkLoader perkLoader = null!;

    public SeasonPerksCategoryModel category { get; private set; } = null!;

    public void Init(SeasonModel season, SeasonPerksCategoryModel category)
    {
        // Stored before the base Init, so that whatever runs inside that call already finds the
        // category.
        this.category = category;
        Init(season);
        perkLoader.Init(SeasonPerkItem.ITEM_TYPE);
        // A loader may have no arrows; Listen then gets null in place of a signal.
        Listen(perkLoader.arrows?.showPreviousPage, OnArrowUsed);
        Listen(perkLoader.arrows?.showNextPage, OnArrowUsed);
    }

    void OnArrowUsed() => season.SendArrowUseAnalyticEvent();

    public override void DrawItem()
    {
        descriptionText.text = Translator.Translate("ui_season_pass_perk_category_description");
        heading.text = Translator.Translate("ui_season_pass_perk_category_title");
        perkLoader.Show(category.GetPerks());
    }

    [Template("Prefabs/Windows/Season/SeasonPerksCategoryItem")]
    Node Build() =>
        Kit.Column(
                12,
                Kit.Line(out heading, TextStyles.Heading).Sized(900, 46),
                Kit.Text(out descriptionText, TextStyles.Small).Sized(1000, 60),
                SeasonPerkLoader.Build(out perkLoader, 1080, 360)
            )
            .Sized(SeasonPassWindow.CONTENT_WIDTH, SeasonPassWindow.BODY_HEIGHT)
            .With(this);
}
