namespace Furrowdale.Hud;

/// <summary>A new level: its rewards, which are credited when the window closes, and what it unlocks.</summary>
public class LevelUpWindowModel : WindowBaseModel
{
    public readonly Signal shareSignal = new();

    public LevelUpWindowModel(
        int level,
        List<LootModel>? rewards,
        List<IRenderableItem> unlockedWares,
        GetRewardsCommand getRewardsCommand
    )
        : base("level_up")
    {
        (this.level, this.rewards, this.unlockedWares, this.getRewardsCommand) = (
            level,
            rewards ?? [],
            unlockedWares,
            getRewardsCommand
        );
        headerText = Translator.Translate("ui_window_header_levelup").ToUpperInvariant();
    }

    public int level { get; }
    public List<LootModel> rewards { get; }
    public List<IRenderableItem> unlockedWares { get; }
    public GetRewardsCommand getRewardsCommand { get; }
    public bool highQuality { get; init; }

    public void ShareButtonHandler() => shareSignal.Invoke();

    /// <summary>Each level has its own window, and its own rewards to hand out.</summary>
    public override bool IsSameWindow(WindowBaseModel other) => other is LevelUpWindowModel same && same.level == level;
}
