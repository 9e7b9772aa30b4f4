namespace Furrowdale.Trading;

/// <summary>The finds that the chosen workers surely bring; a word for the player while there are none.</summary>
public class GuaranteedRewardsLoader : ExploringRewardsLoader
{
    TextBox guaranteedText = null!;

    public override void Init(string type)
    {
        base.Init(type);
        guaranteedText.text = Translator.Translate("ui_exploring_guaranteed_select_worker");
    }

    public void SetEmptyText(string text) => guaranteedText.text = text;

    protected override string GetTitleText() => Translator.Translate("ui_exploring_guaranteed_get") + ":";

    /// <summary>A new certain find shows its icon only once the flying one has landed, or the row has settled.</summary>
    protected override void AddItem(RandomRewardItem item, RandomCostModel reward, bool animate)
    {
        if (animate)
            item.SetIconVisibility(false);
        Logger.LogInfo($"add guaranteed item {reward.resourceId}");
        base.AddItem(item, reward, animate);
    }

    protected override void UpdateAdditionalProperties() => guaranteedText.visible = itemList.Count == 0;

    public static UiNode Build(out GuaranteedRewardsLoader loader) =>
        Build(loader = new(), Kit.Text(out loader.guaranteedText, TextStyles.Caption).Stretch());
}
