namespace Furrowdale.Seasons;

/// <summary>A golden reward shown for what it is, in the list of what the pass would have brought.</summary>
[ItemView<SeasonLevelModel>(SeasonLevelModel.PREMIUM_REWARD_ITEM)]
public class SeasonPremiumPassRewardIdleItem : SeasonPremiumPassRewardItem
{
    public override void DrawItem()
    {
        lockedView.visible = false;
        getRewardButton.visible = false;
        if (reward == null)
            return;
        face.Active = true;
        face.Faded(isPerkResource ? 0 : 1);
        emptyRewardIcon.Active = false;
        DrawBorder();
        SetIconUrl(GetIconUrl());
        DrawIdleTitle();
    }

    protected override CostModel? GetRewardCost() => model.premiumRewardCost;

    [Template("Prefabs/Items/Season/SeasonPremiumPassRewardIdleItem")]
    Node Build() =>
        RewardFace(Palette.Gold.Lighter(0.5f), SeasonRewardLockedView.Build(out lockedView).Hidden()).With(this);
}
