namespace Furrowdale.Seasons;

/// <summary>The season-end window: the season's points taken back, under the season's end picture.</summary>
public class SeasonResourceConversionWindowModel(
    SeasonData season,
    List<IRenderableItem>? takenResources,
    Action? collectAction,
    IReadOnlyDictionary<int, int>? takenAmounts = null
) : ResourceConversionWindowModel(takenResources, collectAction)
{
    public override int AmountTaken(GameResource resource) => takenAmounts?.GetValueOrDefault(resource.instanceId) ?? 0;

    public SeasonData season { get; } = season;

    /// <summary>Already translated, as the inbox entry gives it.</summary>
    public string titleAlias { get; set; } = "";

    /// <summary>Already translated, as the inbox entry gives it.</summary>
    public string descriptionAlias { get; set; } = "";

    public override string? headerText => Translator.Translate("ui_window_header_season_end");
    public override string? rewardImageUrl => season.ui.endRewardImageUrl;
    public override string? backgroundImageFileUrl => season.ui.resourceConversionWindowBackgroundUrl;
    public override string? title => titleAlias;
    public override string? description => descriptionAlias;
}
