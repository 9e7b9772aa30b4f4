namespace Furrowdale.Seasons;

/// <summary>
/// A downloaded picture of a reward that, once given its texts, tells what it holds when it is tapped: the calendar's
/// month chest, in tiny rewards.
/// </summary>
public class DailyBonusInteractiveImage : InteractiveImageLoader
{
    string? title;
    string descriptionText = "";
    IReadOnlyList<IRenderableItem> hintRewards = [];

    protected virtual string rewardItemType => "wish-tiny-reward-item";

    /// <summary>Until then a tap only clicks.</summary>
    public void Init(string title) => this.title = title;

    public void SetDescription(string text) => descriptionText = text;

    public void SetRewards(IReadOnlyList<IRenderableItem> rewards) => hintRewards = rewards;

    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        if (title != null)
            ShowHint();
    }

    protected override IHintView CreateHint() => Templates.Create<DailyBonusChestHint>();

    protected override void InitHint() =>
        ((RewardImageHint)hint!).Init(title ?? "", descriptionText, hintRewards, rewardItemType);
}

/// <summary>What the month's chest holds, in tiny rewards under its title.</summary>
public class DailyBonusChestHint : RewardImageHint
{
    [Template("Prefabs/Hints/HintViews/DailyBonusChestHint")]
    Node Build() => Kit.Hint(this, Kit.Rewards(out loader, "wish-tiny-reward-item"));
}

/// <summary>The hint of a reward's picture: its title, a line of text if any, and what it holds.</summary>
public class RewardImageHint : HintBaseView
{
    protected SimpleItemLoader loader = null!;

    public void Init(string title, string description, IReadOnlyList<IRenderableItem> rewards, string itemType)
    {
        Init(title, description);
        loader.Init(itemType);
        loader.Show(rewards);
    }

    [Template("Prefabs/Hints/HintViews/RewardImageHint")]
    Node Build() => Kit.Hint(this, Kit.Rewards(out loader, "resource-reward-small-with-x"));
}
