/*
 * Shows a message, a strip of rewards and one button, and credits the rewards once the window has
 * left the stage. DrawContent reads everything from the model, whose GetResources hands the strip
 * the same list that the closing later empties. The button only closes the window: crediting hangs
 * on AfterRemovedFromStage, which the window passes on to its model. RewardWindowModel then hands
 * each loot to its ResourcesHandler and signals the end.
 */
namespace Furrowdale.Resources;

/// <summary>What a <see cref="RewardWindow"/> shows.</summary>
public abstract class AbstractRewardWindowModel(string type) : WindowBaseModel(type)
{
    public string? locationImage { get; protected set; }
    public virtual string message { get; protected set; } = "";
    public string actionButtonLabel => GetActionButtonLabel();

    public virtual List<LootModel>? GetResources() => null;

    public virtual void AfterRemovedFromStage() { }

    protected virtual string GetActionButtonLabel() => "";
}

/// <summary>Rewards that are credited when their window closes.</summary>
public class RewardWindowModel : AbstractRewardWindowModel
{
    public readonly Signal lootUpdateCompleteSignal = new();

    readonly ResourcesHandler resourcesHandler;

    public RewardWindowModel(List<LootModel> resources, ResourcesHandler handler, string type = "reward_one_line")
        : base(type)
    {
        (rewards, resourcesHandler) = (resources, handler);
        headerText = Translator.Translate("ui_congratulations") + "!";
        message = Translator.Translate("ui_your_reward") + ":";
        locationImage = handler.locationImageUrl;
    }

    public List<LootModel> rewards { get; }

    public override List<LootModel> GetResources() => rewards;

    /// <summary>
    /// Compares by reference, so two models with equal rewards still count as different windows.
    /// </summary>
    public override bool IsSameWindow(WindowBaseModel other) => other == this;

    public override void AfterRemovedFromStage()
    {
        // Works from the last loot to the first and empties the list that the constructor was
        // given. Each loot leaves the list before it is credited, so a second call finds nothing
        // to credit again.
        while (rewards is [.., var loot])
        {
            rewards.RemoveAt(rewards.Count - 1);
            resourcesHandler.CollectResourceLoot(loot.resource, loot.delta, true);
        }
        // Fires after the last credit, and for an empty list too; listeners find rewards already
        // empty.
        lootUpdateCompleteSignal.Invoke();
    }

    protected override string GetActionButtonLabel() => Translator.Translate("ui_btn_get_reward");
}

/// <summary>A message, a row of rewards and one button.</summary>
[Window("resource_inbox")]
[Window("resource_inbox_one_line")]
[Window("reward_one_line")]
public class RewardWindow : BaseWindow<AbstractRewardWindowModel>
{
    const float FRAME_WIDTH = 1000;
    const float STRIP_WIDTH = 810;

    /// <summary>A reward of the strip and the gap after it.</summary>
    const float REWARD_PITCH = 134 + 16;

    /// <summary>Up to this many rewards the window grows to show each of them whole; more scroll.</summary>
    const int MOST_SHOWN_WHOLE = 8;

    ContextImagePreview backgroundImage = null!;
    ActionButtonBig getRewardButton = null!;
    TextBox messageText = null!;
    RewardItemLoader rewardLoader = null!;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        rewardLoader.Init(RewardItemLoader.ITEM_TYPE);
        ListenForLife(getRewardButton.onClick, CloseButtonClickHandler);
    }

    protected override void InitHeader() => header = Templates.Create<RewardHeader>();

    protected override void AfterModelSet()
    {
        if (model is not AbstractRewardWindowModel)
            throw new InvalidOperationException("model is null");
    }

    protected override void DrawContent()
    {
        backgroundImage.visible = !string.IsNullOrEmpty(windowModel.locationImage);
        backgroundImage.SetContextImage(windowModel.locationImage);
        messageText.text = windowModel.message;
        getRewardButton.SetLabel(windowModel.actionButtonLabel);
        var rewards = windowModel.GetResources();
        // A model without a list counts as zero rewards, which gives the base width. The strip
        // gets its width before the loader fills it.
        FitRewards(rewards?.Count ?? 0);
        rewardLoader.Show(rewards);
    }

    /// <summary>
    /// The strip holds five rewards; a window with more grows so that none of them is cut at the strip's edge.
    /// </summary>
    void FitRewards(int count)
    {
        // Five rewards need 750, so the strip stays at 810; six need 900; from eight on it stays
        // at 1200.
        var strip = Math.Max(STRIP_WIDTH, REWARD_PITCH * Math.Min(count, MOST_SHOWN_WHOLE));
        rewardLoader.UiNode.Width = strip;
        // The frame grows by as much as the strip did, which keeps the side margins: six rewards
        // give 1000 + 900 - 810 = 1090.
        layoutComponents?.UiNode.Width = FRAME_WIDTH + strip - STRIP_WIDTH;
        layoutComponents?.FitTitle();
    }

    protected override void AfterRemovedFromStage() => windowModel.AfterRemovedFromStage();

    [Template("Prefabs/Windows/InboxResourceWindow")]
    Node Build() =>
        Kit.Window(
            FRAME_WIDTH,
            0,
            Kit.Scenery(out backgroundImage, 860, 220).Holding(Kit.Icon("ui_icon_gift", 150).At(0, -16)),
            Kit.Text(out messageText),
            Kit.Panel(Kit.RewardStrip(out rewardLoader, STRIP_WIDTH)),
            Kit.Button(out getRewardButton)
        );
}
