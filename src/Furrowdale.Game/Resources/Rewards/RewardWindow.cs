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

    public override bool IsSameWindow(WindowBaseModel other) => other == this;

    public override void AfterRemovedFromStage()
    {
        while (rewards is [.., var loot])
        {
            rewards.RemoveAt(rewards.Count - 1);
            resourcesHandler.CollectResourceLoot(loot.resource, loot.delta, true);
        }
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
    ContextImagePreview backgroundImage = null!;
    ActionButtonBig getRewardButton = null!;
    TextBox messageText = null!;
    RewardItemLoader rewardLoader = null!;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        rewardLoader.Init(RewardItemLoader.ITEM_TYPE);
        getRewardButton.onClick.Add(CloseButtonClickHandler);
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
        rewardLoader.Show(windowModel.GetResources());
    }

    protected override void AfterRemovedFromStage() => windowModel.AfterRemovedFromStage();

    [Template("Prefabs/Windows/InboxResourceWindow")]
    Node Build() =>
        Kit.Window(
            1000,
            0,
            Kit.Scenery(out backgroundImage, 860, 220).Holding(Kit.Icon("ui_icon_gift", 150).At(0, -16)),
            Kit.Text(out messageText),
            Kit.Panel(Kit.RewardStrip(out rewardLoader)),
            Kit.Button(out getRewardButton)
        );
}
