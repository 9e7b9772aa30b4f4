/*
 * Draws a level's golden reward in one of three states: no reward, pass active, or pass not
 * bought. With the pass active the base item does the drawing; the other two states are drawn
 * here. The remaining overrides supply the level's premium cost, border, taken flag and claim
 * call.
 */
namespace Furrowdale.Seasons;

/// <summary>The golden reward of a level: locked while the pass is not bought, claimable with it.</summary>
public class SeasonPremiumPassRewardItem : SeasonBasicPassRewardItem
{
    protected SeasonRewardLockedView lockedView = null!;

    public override void Init(SeasonLevelModel model)
    {
        base.Init(model);
        lockedView.Init();
    }

    public override void DrawItem()
    {
        // Hidden before the early returns, and shown again only in the last branch, so a redraw
        // after the purchase drops the lock.
        lockedView.visible = false;
        if (reward == null)
        {
            face.Faded(0);
            emptyRewardIcon.Active = false;
            imageLoader?.visible = false;
            DrawEmptyRewardView();
            return;
        }
        if (model.isPremiumPassActivated)
        {
            base.DrawItem();
            return;
        }
        face.Active = true;
        face.Faded(isPerkResource ? 0 : 1);
        emptyRewardIcon.Active = false;
        imageLoader?.visible = true;
        DrawBorder();
        SetIconUrl(GetIconUrl());
        DrawIdleTitle();
        // Without the pass there is nothing to claim yet, so the claim button goes and the lock
        // comes.
        getRewardButton.visible = false;
        innerGlow.DrawInactiveView();
        lockedView.visible = true;
    }

    protected override CostModel? GetRewardCost() => model.premiumRewardCost;

    protected override string? GetBorderUrl() => model.premiumRewardBorderUrl;

    protected override bool IsRewardTaken() => model.isPremiumRewardTaken;

    protected override void HandleGetReward() => model.GetPremiumReward();

    [Template("Prefabs/Items/Season/SeasonPremiumPassRewardItem")]
    Node Build() =>
        RewardFace(Palette.Gold.Lighter(0.5f), SeasonRewardLockedView.Build(out lockedView).OnCorner(Place.TopRight, 6))
            .With(this);
}
