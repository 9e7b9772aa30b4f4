/*
 * Answers the player's presses on an episode. Start, prolong and generator use first look at
 * isProcessing, which a command sets as it is created and the episode's next record or a refusal
 * clears; a busy episode shows a notice instead of sending twice. Status is not changed here: it
 * follows from the server's record in Update.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>What the player does with an episode: start, prolong, go, use, buy and share.</summary>
public partial class EpisodeModel
{
    /// <summary>
    /// The order decides which notice is shown: busy, then outdated, then the costs. Unmet costs
    /// open the purchase window and send nothing yet.
    /// </summary>
    public void HandleStart()
    {
        if (isProcessing)
            ShowWaitNotification();
        else if (isOutdated)
            ui.ShowErrorNotification(Translator.Translate("ui_episode_is_outdated"));
        else if (CheckStartCosts())
            OnPurchaseComplete();
        else
            resources.OpenPurchaseWindow(this);
    }

    public void HandleProlong()
    {
        if (isProcessing)
            ShowWaitNotification();
        else
            ShowProlongWindow();
    }

    public void ShowProlongWindow() => ui.ShowWindow(new ProlongWindowModel(this, true, false), true);

    public void Prolong(ProlongHiringPlanModel plan)
    {
        // Checked again because the episode may have become busy since HandleProlong opened the
        // window.
        if (!isProcessing)
            new EpisodeProlongAction(this, plan).Execute();
    }

    public void ProlongDiscard() { }

    public void HandleGoLocation()
    {
        if (GetUserLocation() is { } location)
            location.ChangeLocation();
        else
            Logger.LogError("[episode] user location not found");
    }

    public void HandleGeneratorUse()
    {
        if (isProcessing)
            ShowWaitNotification();
        else
            userData.SendCommand(new EpisodeGeneratorUser(this));
    }

    public void ShowRequiredQuestWindow()
    {
        // GetRequiredQuest gives the first id the library knows: of 5 and 8, with 5 unknown, quest
        // 8 is opened.
        if (GetRequiredQuest() is { } data && userData.questsHandler.GetQuestModel(data.id) is { } quest)
        {
            if (quest.isArchived)
                ui.ShowErrorNotification(Translator.Translate("ui_notification_quest_completed"));
            else
            {
                ui.HideActiveWindow();
                quest.HandlePanelItemClick();
            }
        }
        else
            ui.ShowErrorNotification(Translator.Translate("ui_notification_quest_unavailable"));
    }

    public void ShowWaitNotification() => ui.ShowErrorNotification(Translator.Translate("ui_button_wait"));

    /// <summary>
    /// Creating EpisodeStart marks the episode busy before the command is sent.
    /// </summary>
    public void OnPurchaseComplete() => userData.SendCommand(new EpisodeStart(this));

    public List<ProlongHiringPlanModel>? GetProlongPlans()
    {
        // Plan models are built once and kept; a null result is not kept, so the error is logged
        // at each call.
        if (prolongPlans != null)
            return prolongPlans;
        if (staticModel.prolongPlans is not [_, ..] plans)
        {
            Logger.LogError("Episode. Empty library prolong plans");
            return null;
        }
        return prolongPlans = [.. plans.Select(plan => new ProlongHiringPlanModel(this, plan, userData))];
    }

    public void ShareAction(List<LootModel>? rewards) =>
        userData.sharingActivity.ShareEpisodeGeneratorUse(staticModel.name, staticModel.uiConfig.shareIconUrl);

    /// <summary>
    /// The generator's answer always brings its reward, which the reward window shows; one without any opens no
    /// window, so this is never asked for.
    /// </summary>
    public BaseShareLayout? RenderShareLayout() => null;
}
