/*
 * Supplies a season information window with its texts, picture addresses and header offsets. Most
 * values are read from season.ui on each call, so nothing is cached here. A subclass names its
 * texts by overriding GetHeaderAlias and GetDescriptionAlias, which headerText and GetDescription
 * then translate.
 */
namespace Furrowdale.Seasons;

/// <summary>What the season's two information windows share: its header art, commentator, background and message.</summary>
public abstract class SeasonPassInfoWindowModel(SeasonModel season, string type) : CustomHeaderWindowModel(type)
{
    public SeasonModel season { get; } = season;
    public SeasonDataUIConfig uiConfig => season.ui;
    public GameResource? resource => season.mainResource;
    public override string? headerText => Translator.Translate(GetHeaderAlias());

    public override string? GetHeaderImageUrl() => season.ui.windowHeaderUrl;

    public override int GetOffsetX() => season.ui.windowHeaderOffsetX;

    public override int GetOffsetY() => season.ui.windowHeaderOffsetY;

    public virtual string? GetDescriptionAlias() => "";

    public virtual string GetHeaderAlias() => "";

    public string? GetCommentatorURL() => season.ui.infoWindowCommentatorUrl;

    public string? GetContextBackgroundUrl() => season.ui.infoWindowBackgroundUrl;

    public string GetDescription() => Library.Translate(GetDescriptionAlias());
}
