namespace Furrowdale.Objects.QuestObjects;

/// <summary>A reward of a phase quest: its resource's icon and its amount, with a plus.</summary>
[ItemView<CostModel>("phase-quest-set-reward-item")]
public class PhaseQuestSetRewardItem : BaseRenderableItem<CostModel>
{
    public CostModel? costModel { get; private set; }

    public override void Init(CostModel cost)
    {
        base.Init(cost);
        costModel = cost;
    }

    /// <summary>The amount, and the icon beside it that tells tokens from coins.</summary>
    public override void DrawItem()
    {
        SetTitleText(GetTitle());
        SetIconUrl(GetIconUrl());
    }

    protected override string GetTitle() => $"+{costModel?.delta ?? 0}";

    protected override string? GetIconUrl() => costModel?.iconURL;

    [Template("Prefabs/Items/PhaseQuestSetRewardItem")]
    Node Build() =>
        Kit.Row(
            2,
            Kit.Picture(out imageLoader, 40).Named("Icon"),
            Kit.Line(out title, TextStyles.Outlined(34, Palette.WoodDark))
        );
}
