namespace Furrowdale.Quests;

// What a quest tells the player: its dialogs, notification cards and share texts.
public partial class QuestModel : IDialogModel, IShareModel
{
    List<string> viewedDialogs = [];

    /// <summary>The dialogs that the player has seen, as the server keeps them.</summary>
    public IReadOnlyList<string> dialogsViewed => viewedDialogs;

    public DialogData? startDialog => staticModel.startDialog;
    public DialogData? viewDialog => staticModel.viewDialog;
    public DialogData? endDialog => staticModel.endDialog;
    public bool hasDialogsToReview => (startDialog ?? viewDialog) != null;

    public virtual string shareMessage =>
        Translator.Translate("ui_share_quest_complete_description", new() { ["quest_name"] = name });
    public virtual string headerText => Translator.Translate("ui_share_header_quest_complete");

    public virtual string? backgroundImageUrl =>
        eventModel?.staticModel.ui.eventBackgroundFileUrl ?? userData.locationHandler.GetLocationContextImageUrl();

    bool notifies => userData.userPreferences.questNotificationEnabled && !hidden;

    public virtual void ShareAction(List<LootModel>? rewards) =>
        userData.sharingActivity.ShareQuestComplete(name, staticModel.shareIconFileUrl);

    public bool IsViewedDialog(string? questEvent) => viewedDialogs.Contains(questEvent!);

    /// <summary>Plays the start or end dialog, if it is due and has not been seen.</summary>
    public void ShowDialog()
    {
        if (isNew && !IsViewedDialog(QuestEvent.START))
            OpenDialog(startDialog);
        if (isCompleted && !IsViewedDialog(QuestEvent.END))
            OpenDialog(endDialog);
    }

    public void ShowViewDialog()
    {
        if (!IsViewedDialog(QuestEvent.VIEW))
            OpenDialog(viewDialog);
    }

    public void ReviewDialogs()
    {
        if (!hasDialogsToReview)
            return;
        LogDialogReviewed();
        OpenDialog(startDialog ?? viewDialog);
    }

    public void LogDialogViewed() => userData.fbLogger.QuestDialogViewed(instanceId);

    public void LogDialogReviewed() => userData.fbLogger.QuestDialogReview(instanceId);

    public void LogDialogSkip() => userData.fbLogger.QuestDialogSkip(instanceId);

    public string? GetNotificationIconUrl() => iconUrl;

    public virtual void ExecuteNotificationAction() => HandlePanelItemClick();

    protected virtual string GetNotificationText() => Translator.Translate("ui_notification_quest_complete");

    protected virtual void SendCompleteQuestAnalytics() => userData.fbLogger.QuestComplete(instanceId, questType);

    protected virtual void ShowQuestNotification(string message) =>
        userData.uiModel.ShowGameNotification(new QuestGameNotificationModel(this, message));

    protected virtual void ShowNewQuestNotification()
    {
        if (notifies && isNew)
            ShowQuestNotification(Translator.Translate("ui_notification_quest_new"));
    }

    protected virtual void ShowCompleteQuestNotification()
    {
        if (!isCompleted)
            return;
        SendCompleteQuestAnalytics();
        if (notifies)
            ShowQuestNotification(GetNotificationText());
    }

    protected virtual void OnCompleteCondition()
    {
        if (!notifies || !isActive)
            return;
        ShowQuestNotification(Translator.Translate("ui_notification_quest_progress"));
        completeConditionSignal.Invoke();
    }

    void OpenDialog(DialogData? dialog)
    {
        if (dialog is null)
            return;
        userData.uiModel.ShowDialog(new DialogWindowModel(dialog, this));
        if (!IsViewedDialog(dialog.onEvent))
            userData.SendCommand(new DialogViewCommand(dialog));
    }
}

/// <summary>A card about a quest, whose button does what a tap on the quest's icon does.</summary>
public class QuestGameNotificationModel : GameNotificationModel
{
    readonly QuestModel quest;

    public QuestGameNotificationModel(QuestModel quest, string text) =>
        (this.quest, notificationText, iconUrl) = (quest, text, quest.GetNotificationIconUrl());

    public override void ExecuteButtonAction() => quest.ExecuteNotificationAction();
}
