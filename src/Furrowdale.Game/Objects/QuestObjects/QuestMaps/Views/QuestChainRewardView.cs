namespace Furrowdale.Objects.QuestObjects;

/// <summary>A chain's reward picture, shining once loaded if asked to; a tap lists the reward.</summary>
public class QuestChainRewardView : DailyBonusInteractiveImage
{
    ShineEffectView light = null!;
    bool requiredShine;

    protected override string rewardItemType => "resource-reward-with-x";

    /// <summary>Its hint has no title of its own: the chain's rewards and what they are for.</summary>
    public void Init(bool requiredShine)
    {
        Init("");
        this.requiredShine = requiredShine;
        ListenForLife(onLoadComplete, OnLoaded);
        light.visible = false;
    }

    void OnLoaded() => light.visible = requiredShine;

    public static UiNode Build(out QuestChainRewardView view, float size)
    {
        var node = Ui.Box(
            "Reward",
            Kit.Rays(out var rays, size * 1.5f),
            Kit.ClickablePicture(out view, size).Named("Chain reward")
        );
        view.light = rays;
        return node.Sized(size);
    }
}
