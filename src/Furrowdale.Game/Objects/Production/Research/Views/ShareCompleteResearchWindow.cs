/*
 * Shows a finished research in a window and hands its rewards to the model's command when the
 * window leaves the stage. Build creates the parts, Init sets up the header's config and the
 * clicks on unlocked items, and DrawContent fills everything from modelWindow, which AfterModelSet
 * has to set first. The research card is made anew at each drawing and owned by the window, which
 * destroys it. Sharing and asking about an unlocked item both close the window before or after
 * their own work.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A research is complete: its card, what it has unlocked, and its rewards, credited when the window closes.</summary>
[Window("complete_research")]
public class ShareCompleteResearchWindow : UnlockedItemWindow
{
    const int MOST_BIG_ITEMS = 3;

    UiNode itemContainer = null!;
    ResearchUnlockedItemLoader unlocked = null!;
    TextBox topText = null!;
    BaseRenderableItem? researchItem;
    ShareResearchCompleteWindowConfig? windowConfig;
    ShareCompleteResearchWindowModel modelWindow = null!;

    public override void Init(WindowConfigData config)
    {
        // Set before base.Init, so that InitHeader finds it if the base builds the header there. A
        // config of another type gives null, and the ribbon then gets a null image address.
        windowConfig = config as ShareResearchCompleteWindowConfig;
        base.Init(config);
        unlockedWares.Init(ResearchUnlockedItemLoader.ITEM_TYPE);
        ListenForLife(unlocked.onUnlockedItemClickSignal, ShowHelper);
    }

    protected override void AfterModelSet() => modelWindow = (ShareCompleteResearchWindowModel)model;

    protected override void InitHeader()
    {
        var ribbon = Templates.Create<RewardHeader>();
        ribbon.SetHeaderImage(windowConfig?.headerImageFileUrl);
        header = ribbon;
    }

    protected override void DrawContent()
    {
        contextImage.SetContextImage(modelWindow.locationUrl);
        // Drops the card of an earlier drawing, which would otherwise stay in the container under
        // the new one.
        researchItem?.Node.Destroy();
        researchItem = ((IRenderableItem)modelWindow.research).Render(ScrollResearchItem.ITEM_TYPE);
        if (researchItem != null)
        {
            researchItem.Node.SetParent(itemContainer);
            researchItem.DrawItem();
        }
        // Missing rewards are drawn as an empty list, which also hides the title.
        var rewards = modelWindow.rewards ?? [];
        DrawRewards(rewards);
        rewardLoader.SetTitleText(Translator.Translate("ui_window_reward") + ":");
        rewardLoader.SetTitleVisibility(rewards.Count > 0);
        DrawUnlockedWares(modelWindow.research.rewardModels);
        topText.text = Translator.Translate("ui_research_complete_window_congratulations");
        shareButton.SetLabel(Translator.Translate("ui_button_share"));
    }

    protected override void OnShareButtonClick()
    {
        modelWindow.shareSignal.Invoke();
        Close();
    }

    protected override void AfterRemovedFromStage()
    {
        researchItem?.Node.Destroy();
        researchItem = null;
        // Rewards are requested on removal, not by a button, so every way of closing that removes
        // the window from the stage leads here. The list is passed as the model holds it, which
        // may be null.
        modelWindow.getRewardsCommand.GetRewards(modelWindow.rewards);
    }

    /// <summary>
    /// The parameter hides the field of the same name: here it means the list of rewards, while the
    /// loader is reached through unlockedWares.
    /// </summary>
    void DrawUnlockedWares(List<IResearchReward> unlocked)
    {
        unlockedWares.visible = unlocked.Count > 0;
        if (unlocked.Count == 0)
            return;
        // The item type depends on the count, so it is chosen before Show: 3 items use the big
        // type, 4 the ordinary one.
        unlockedWares.Init(
            unlocked.Count > MOST_BIG_ITEMS
                ? ResearchUnlockedItemLoader.ITEM_TYPE
                : ResearchUnlockedItemLoader.BIG_ITEM_TYPE
        );
        unlockedWares.Show(unlocked);
    }

    void ShowHelper(IResearchReward reward)
    {
        Close();
        modelWindow.research.RewardHelper(reward);
    }

    const float REWARD_WIDTH = 260;

    [Template("Prefabs/Windows/UnlockedItemWindow/ShareCompleteResearchWindow")]
    Node Build()
    {
        // Kept low enough that the window and its ribbon stand clear of the screen's edges.
        var strip = Kit.Strip(out unlocked, 1140, 260);
        // Both fields hold the same loader: the base's for drawing, this class's own for its title
        // and its click signal.
        unlockedWares = unlocked;
        return Kit.Window(
            1280,
            0,
            Kit.Heading(out topText),
            // The reward stands beside the research, and an empty place as wide on its other side keeps the
            // research in the middle, over what it discovered.
            Kit.Row(
                Ui.Box("Balance").Sized(REWARD_WIDTH, 0),
                Ui.Box(
                        Kit.Scenery(out contextImage, 520, 250),
                        Ui.Box("Research").Sized(300, 250).Pin(Place.Center).Ref(out itemContainer)
                    )
                    .Sized(520, 250),
                Kit.Costs(out rewardLoader, itemTypeValue).Sized(REWARD_WIDTH, 0)
            ),
            Kit.Column(8, Kit.Heading(out unlocked.titleTF), strip),
            Kit.Button(out shareButton, ButtonStyle.Blue)
        );
    }
}
