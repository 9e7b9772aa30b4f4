/*
 * Holds what the level-up window draws and passes its questions about levels, milestones and wares
 * on to the handler. A change arrives through SetUpdatedData, which stores it and then signals the
 * window to redraw. It stays pending until it is reset, which closing the window does, and closing
 * also asks the handler for the milestone reward.
 */
namespace Furrowdale.Hud;

/// <summary>The way through the current level, and the change along it that is still to be animated.</summary>
public class MilestoneLevelUpWindowModel(GameResource experience, MilestoneLevelUpHandler handler)
    : WindowBaseModel("milestone_level_up")
{
    public Signal updatedDataSignal { get; } = new();
    public GameResource experience { get; } = experience;
    /// <summary>
    /// Null means there is nothing to animate, and the window then draws the present state.
    /// </summary>
    public UpdatedMilestonesData? updatedMilestonesData { get; private set; }

    public override string? headerText => Translator.Translate("ui_milestone_level_up_window_header");
    public int level => handler.levelForMilestone;
    public int levelMilestoneIndex => handler.milestoneIndex;

    public IReadOnlyList<MilestoneData> GetLevelMilestonesData(int level) => handler.GetLevelMilestonesData(level);

    public int GetLevelExperience(int level) => handler.GetLevelExperience(level);

    public List<IRenderableItem> GetDiscoveredWares(int level) => handler.GetDiscoveredWares(level);

    public void SetUpdatedData(UpdatedMilestonesData data)
    {
        // Stored before the signal, because the window reads this property while it handles the
        // signal.
        updatedMilestonesData = data;
        updatedDataSignal.Invoke();
    }

    public void ResetUpdatedMilestonesData() => updatedMilestonesData = null;

    public void GetRewardOfMilestones() => handler.GetRewardOfMilestones();

    public override void OnWindowClose()
    {
        base.OnWindowClose();
        // Without this, the next opening would find the old change and animate it again.
        ResetUpdatedMilestonesData();
        GetRewardOfMilestones();
    }
}

[LibraryType("milestone_level_up")]
public class MilestoneLevelUpWindowConfigData(RawWindowConfigData data) : WindowConfigData(data)
{
    /// <summary>
    /// A config without attributes, or without this id, gives 0, and the address is then looked up
    /// for id 0. The lookup happens at each read of the property, not here.
    /// </summary>
    private readonly int backgroundFileId = data.attributes?.progress_bar_background_file_id ?? 0;
    private readonly int fillFileId = data.attributes?.progress_bar_fill_file_id ?? 0;
    private readonly int contextFileId = data.attributes?.background_image_file_id ?? 0;

    public string? progressBarBackgroundFileUrl => Library.Instance.GetFileUrl(backgroundFileId);
    public string? progressBarFillFileUrl => Library.Instance.GetFileUrl(fillFileId);
    public string? contextImageFileUrl => Library.Instance.GetFileUrl(contextFileId);
}
