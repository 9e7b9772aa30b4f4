namespace Furrowdale.Quests.Containers;

/// <summary>The list of a tab's achievements, which selects one at a time and tells of scrolls and drags.</summary>
public class AchievementScroll : ScrollWatchingItemLoader<AchievementListItem, AchievementModel>
{
    AchievementListItem? _selectedAchievement;

    public Signal selectSignal { get; } = new();

    public AchievementModel? selectedAchievement => _selectedAchievement?.model;

    /// <summary>The achievement's row lies further down than the list is wide.</summary>
    public bool IsFurtherThanContentWidth(AchievementModel achievement) =>
        GetRowY(achievement) > contentY + (content?.Width ?? 0);

    public void SelectAchievement(AchievementListItem item)
    {
        SetSelectedItem(item);
        ScrollToItemAt(IndexOf(item.model));
        selectSignal.Invoke();
    }

    /// <summary>Jumps to the achievement's item and selects it.</summary>
    public void SelectAchievementByModelInstant(
        AchievementModel achievement,
        Action<AchievementListItem>? onComplete = null
    ) => ShowConcreteItem(achievement, () =>
        {
            if (ItemOf(achievement) is { } item)
            {
                SelectAchievement(item);
                onComplete?.Invoke(item);
            }
        });

    /// <summary>Glides to the achievement's item, and selects it once there.</summary>
    public void SelectAchievementByModel(
        AchievementModel? achievement,
        Action<AchievementListItem>? onComplete = null
    ) => GlideTo(achievement, item =>
        {
            SetSelectedItem(item);
            selectSignal.Invoke();
            onComplete?.Invoke(item);
        });

    protected override void AddListeners(AchievementListItem item)
    {
        base.AddListeners(item);
        item.onClick.Add(OnAchievementClick);
        item.active = ReferenceEquals(item, _selectedAchievement);
    }

    protected override void RemoveListeners(AchievementListItem item)
    {
        base.RemoveListeners(item);
        item.onClick.Remove(OnAchievementClick);
    }

    void OnAchievementClick(BaseRenderableItem item)
    {
        if (item is AchievementListItem { IsDestroyed: false } listed && !ReferenceEquals(listed, _selectedAchievement))
            SelectAchievement(listed);
    }

    void SetSelectedItem(AchievementListItem item)
    {
        _selectedAchievement?.active = false;
        _selectedAchievement = item;
        item.active = true;
    }
}
