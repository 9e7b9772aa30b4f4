/*
 * Joins the library data of a skin with the player's progress and answers whether the skin is
 * shown, locked or wearable. Most answers are worked out on each read from the handlers in
 * userData, while the level, appearance and ownership flags are pushed in from outside. Apply and
 * Unlock change nothing about ownership themselves: they raise signals for the owner of the skin
 * to act on. The event, episode and season models are also set from outside, and the skin is
 * handed to TimeLimitedEntityUtil to judge its time limits.
 */
namespace Furrowdale.Characters;

/// <summary>The player's state of one outfit on one appearance.</summary>
public class SkinModel(SkinData staticModel, IUserData userData)
    : LookModel(userData),
        IEventEntity,
        IEpisodeEntity,
        ISeasonEntity
{
    /// <summary>The player asks to wear this outfit id.</summary>
    public Signal<int> applySkinSignal { get; } = new();
    /// <summary>
    /// Raised by Unlock with the skin itself, so that one listener can serve many skins.
    /// </summary>
    public Signal<SkinModel> unlockOutfitSignal { get; } = new();

    public override int id => staticModel.id;
    public int outfitId => staticModel.outfitId;
    public int index => staticModel.index;
    public int outfitLevel => staticModel.level;
    public string? description => staticModel.description;
    public bool isFree => staticModel.isFree;
    public bool hasPrice => staticModel.costs.Count > 0;
    public override string? iconUrl => staticModel.previewFileUrl;
    public string? shareIconUrl => staticModel.shareImageFileUrl;
    /// <summary>
    /// Built on the first read and then kept, so later reads return the same list. A null result is
    /// stored as an empty list.
    /// </summary>
    public override List<CostModel> costs =>
        field ??= userData.resourcesHandler.CreateCostModels(staticModel.costs, CostTarget.SKIN_UNLOCK) ?? [];
    public override string purchaseDescription => Translator.Translate("ui_buy_resource_skin");
    public override string headerText => Translator.Translate("ui_share_header_outfit");
    public override string shareMessage =>
        Translator.Translate("ui_share_outfit_unlock_description", new() { ["outfit_name"] = GetName() });

    /// <summary>The skin's appearance is unlocked.</summary>
    public bool enabledForAppearance
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The player owns the outfit, if perhaps not this appearance.</summary>
    public bool isSetInUnlockedOutfits { get; set; }
    /// <summary>
    /// Set by UpdateByLevel without a changeSignal, unlike enabledForAppearance.
    /// </summary>
    public bool isEnableForLevel { get; private set; }
    public virtual bool isEnableToApply => enabledForAppearance && unlocked;
    /// <summary>
    /// A missing vipLevelHandler counts as level 0, which is enough for a skin whose vipLevel is 0.
    /// </summary>
    public bool isEnableForVipLevel => (userData.resourcesHandler.vipLevelHandler?.level ?? 0) >= staticModel.vipLevel;
    public GameResource? requiredResource => userData.resourcesHandler.GetResource(staticModel.requiredResourceId);
    /// <summary>
    /// Needs a resource that was found and has run out. When GetResource gives null, both this and
    /// isEnabledForUnlockByResource are false.
    /// </summary>
    public bool isLockedByOutfitResource => !unlocked && requiredResource is { amount: 0 };
    public bool isEnabledForUnlockByResource => requiredResource is { amount: > 0 };

    /// <summary>
    /// An outfit without research gives null here, which does not match the pattern, so it is not
    /// locked by research.
    /// </summary>
    public bool isLockedByResearch => !unlocked && GetLockedResearch() is { isCompleted: false };

    /// <summary>Not even listed before its research has begun, though the player may own it already.</summary>
    public bool isLockedForLoaderByResearch => GetLockedResearch() is { isResearchStarted: false };
    public int requiredResearchId => staticModel.requiredResearchId;

    /// <summary>
    /// All four conditions must hold. An outfit the player does not own, with no price and a
    /// required resource at 0, is hidden; a price or one unit of the resource lets it pass the
    /// second condition. Being unlocked makes up for an expired time limit, but not for the VIP
    /// level or the research.
    /// </summary>
    public bool isVisible =>
        isEnableForVipLevel
        && (isSetInUnlockedOutfits || !isLockedByOutfitResource || hasPrice)
        && (alive || unlocked)
        && !isLockedForLoaderByResearch;

    public int eventId => staticModel.eventId;
    public int episodeId => staticModel.episodeId;
    public int seasonId => staticModel.seasonId;
    public EventModel? eventModel { get; set; }
    public EpisodeModel? episode { get; set; }
    public SeasonModel? season { get; set; }
    public ITemporary? temporaryModel => TimeLimitedEntityUtil.GetTemporaryTarget(this);
    public bool isTimeLimited => TimeLimitedEntityUtil.IsTimeLimited(this);
    public bool alive => TimeLimitedEntityUtil.IsAlive(this);
    public bool isTimerViewRequired => TimeLimitedEntityUtil.IsTimerViewRequired(this);

    protected override string viewName => "skin-item";

    public override void ShareAction(List<LootModel>? rewards) =>
        userData.sharingActivity.ShareOutfitUnlock(GetName(), shareIconUrl);

    public override string GetName() => Library.Translate(staticModel.alias);

    /// <summary>
    /// The negated pattern also matches null, so a required quest without a model counts as not
    /// done. An empty list of quests gives false.
    /// </summary>
    public bool IsLockedByQuest() =>
        !unlocked
        && staticModel.requiredQuestIds.Exists(questId =>
            userData.questsHandler.GetQuestModel(questId) is not { isArchived: true }
        );

    /// <summary>
    /// Returns the required quests whatever their progress. OfType drops the nulls for ids that the
    /// library does not know.
    /// </summary>
    public List<QuestData> GetLockedQuests() =>
        [.. staticModel.requiredQuestIds.Select(Library.Instance.GetQuest).OfType<QuestData>()];

    public QuestData? GetLockedQuest() => GetLockedQuests().FirstOrDefault();

    public void ShowQuestWindow()
    {
        // Looks only at the first required quest, with -1 passed when there is none. A null model
        // leads to the unavailable notice, an archived one to the completed notice.
        var quest = userData.questsHandler.GetQuestModel(GetLockedQuest()?.id ?? -1);
        if (quest is { isArchived: false })
        {
            userData.uiModel.HideActiveWindow();
            quest.HandlePanelItemClick();
        }
        else
            userData.uiModel.ShowErrorNotification(
                Translator.Translate(
                    quest == null ? "ui_notification_quest_unavailable" : "ui_notification_quest_completed"
                )
            );
    }

    /// <summary>The research that unlocks the outfit; null for an outfit without one.</summary>
    public BaseResearchModel? GetLockedResearch() =>
        staticModel.requiredResearchId == 0
            ? null
            : userData.researchHandler.GetResearchModel(staticModel.requiredResearchId);

    /// <summary>
    /// Does nothing when there is no research, or when it is a BaseResearchModel of another kind
    /// than ResearchModel.
    /// </summary>
    public void ShowResearchWindow() => (GetLockedResearch() as ResearchModel)?.ShowResearchWindow();

    /// <summary>
    /// The way to unlock with the required resource: unlike BuyHandler, it ignores costs and opens
    /// no purchase window.
    /// </summary>
    public void UnlockHandler()
    {
        if (!isProcessing && isEnabledForUnlockByResource)
            Unlock();
    }

    public override void Unlock() => unlockOutfitSignal.Invoke(this);

    public void Apply()
    {
        // Set before the signal, because a listener may change the skin at once, and that change
        // clears the flag. Set afterwards, it would stay on.
        isProcessing = true;
        applySkinSignal.Invoke(outfitId);
    }

    /// <summary>
    /// The flag only ever turns on: with outfitLevel 5, level 5 sets it and a later call with 4
    /// leaves it set.
    /// </summary>
    public void UpdateByLevel(int level) => isEnableForLevel |= level >= outfitLevel;

    /// <summary>
    /// Drops the listeners only; the flags keep their values.
    /// </summary>
    public void Clear()
    {
        changeSignal.RemoveAll();
        applySkinSignal.RemoveAll();
        unlockOutfitSignal.RemoveAll();
    }

    protected override string GetDebugTitle() => $"{base.GetDebugTitle()}, outfitId:{outfitId}";
}
