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
