namespace Furrowdale.Seasons;

// TODO(seasons): build this; so far it holds only what its callers need, and is inert.
public class SeasonModel(BaseTimer timer) : ITemporary
{
    public BaseTimer timer { get; } = timer;

    public bool enableEntities { get; init; }

    public int activeStageIndex { get; init; }
    public bool isPremiumPassActivated { get; init; }
    public List<PerkGameResource> perks { get; } = [];
    public SeasonUiAliases ui { get; init; } = new();

    public void ShowEarnedPerksReminderWindow(List<int> modifierIds, int oldLevel) { }

    public void ShowPremiumPassProductWindow() { }
}

/// <summary>The season's texts that other features show.</summary>
public record SeasonUiAliases(string? modifierHelperHintDescriptionAlias = null);
