namespace Furrowdale.Seasons;

/// <summary>The end of an event: its closing texts, what it took back, and the prize; closing it collects the prize.</summary>
public class EventEndWindowModel(
    EventData eventData,
    List<IRenderableItem>? takenResources,
    Action? collectAction,
    IReadOnlyDictionary<int, int>? takenAmounts = null
) : ResourceConversionWindowModel(takenResources, collectAction)
{
    public override int AmountTaken(GameResource resource) => takenAmounts?.GetValueOrDefault(resource.instanceId) ?? 0;

    public EventData eventData { get; } = eventData;

    public override string? headerText => Translator.Translate("ui_window_header_event_end");
    public override string? backgroundImageFileUrl => eventData.ui.eventBackgroundFileUrl;
    public override string? title => Translator.Translate(eventData.ui.endTitleAlias);
    public override string? description => Translator.Translate(eventData.ui.endCongratulationAlias);
    public override string? rewardImageUrl => eventData.ui.endRewardImageUrl;
    public override Color titleColor => eventData.ui.titleColor;
}
