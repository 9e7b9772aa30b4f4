namespace Furrowdale.Seasons;

/// <summary>
/// What the end of a season or an event took away and gave for it. Closing the window runs its collect action, which
/// accepts the inbox entry.
/// </summary>
public class ResourceConversionWindowModel(List<IRenderableItem>? takenResources, Action? collectAction)
    : WindowBaseModel("event_end")
{
    public List<IRenderableItem>? takenResources { get; } = takenResources;
    public Action? collectAction { get; } = collectAction;

    /// <summary>The inbox entry that the collect action accepts, where the window tells of one.</summary>
    public InboxResourceModel? inboxEntry { get; init; }
    public bool hasTakenResources => takenResources is [_, ..];

    public virtual string? rewardImageUrl => null;
    public virtual string? title => null;
    public virtual Color titleColor => Palette.Gold;
    public virtual string? backgroundImageFileUrl => null;
    public virtual string? description => null;

    public void HandleEndEventWindowClose() => collectAction?.Invoke();

    /// <summary>How much of the resource was taken back, where the client saw it go; else its count stands as 0.</summary>
    public virtual int AmountTaken(GameResource resource) => 0;
}
