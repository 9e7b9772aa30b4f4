/*
 * Draws a stage as an item of the unlocker's window and reports its claimed reward back to the
 * unlocker. QuestUnlockerModel sets target when the stage becomes the active one;
 * OnGetRewardHandleComplete then lets it move on to the next stage or ask for the final reward.
 * While target is null, the members that go through it do nothing or give null.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>A stage of an unlocker's chain. It never shows in the quest panel; its place is the unlocker's window.</summary>
[LibraryType(QuestType.QUEST_UNLOCKER)]
public class QuestUnlockerQuestModel(RawUserQuestData? userQuestData, UserData userData, QuestData staticModel)
    : QuestModel(userQuestData, userData, staticModel)
{
    public const string BASIC_ITEM = "quest_unlocker";
    public const string EVENT_ITEM = "halloween_quest-unlocker-item";
    public const string UNLOCK_REQUIRED_ITEM = "character-unlock-required-quest-item";

    /// <summary>
    /// Both items are kept between Render calls, so a window that redraws gets the same item back
    /// and can tell by reference that the stage has not changed.
    /// </summary>
    QuestUnlockerWindowItem? questItem;
    EventQuestUnlockerWindowItem? halloweenQuestItem;

    /// <summary>Set when the quest becomes its unlocker's stage.</summary>
    public QuestUnlockerModel? target { get; set; }

    public override bool canBeAddedToPanel => false;
    public override string shareMessage => Translator.Translate("ui_share_quest_unlocker_description");
    public override string headerText =>
        Translator.Translate("ui_share_header_quest_unlocker_complete", new() { ["quest_name"] = staticModel.name });
    public override string? backgroundImageUrl => target?.GetShareBackgroundImage();

    public override void ShareAction(List<LootModel>? rewards) =>
        userData.sharingActivity.ShareQuestUnlockerComplete(staticModel.shareIconFileUrl);

    public override BaseRenderableItem? Render(string itemType)
    {
        switch (itemType)
        {
            case BASIC_ITEM:
                // The pattern holds for null and for a destroyed item alike, so a new item is made
                // and initialised only in those two cases.
                if (questItem is not { IsDestroyed: false })
                    (questItem = Templates.Create<QuestUnlockerWindowItem>()).Init(this);
                return questItem;
            case EVENT_ITEM:
                if (halloweenQuestItem is not { IsDestroyed: false })
                    (halloweenQuestItem = Templates.Create<EventQuestUnlockerWindowItem>()).Init(this);
                return halloweenQuestItem;
            case UNLOCK_REQUIRED_ITEM:
                return base.Render(itemType);
            default:
                return null;
        }
    }

    public void GetStageRewards()
    {
        // A claim made while another is being processed is dropped, so one stage does not send two
        // requests at once.
        if (!isProcessing)
            SendGetRewardsCommand();
    }

    public override void OnGetRewardHandleComplete() => target?.OnQuestRewardClaimed();

    public override void HandlePanelItemClick()
    {
        // The chain is empty until the unlocker's Init has filled it, and again after its Dispose;
        // a click then opens nothing.
        if (target is { questChainData.Count: > 0 })
            target.GetMainAction().Execute();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (questItem is { IsDestroyed: false })
            questItem.Clear();
    }
}
