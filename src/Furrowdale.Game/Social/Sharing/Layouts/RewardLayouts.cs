namespace Furrowdale.Social;

/// <summary>Only the share button. Things of these layouts normally bring rewards, and so get the reward window.</summary>
public class RewardLayout : BaseShareLayout
{
    protected UiNode Trophy() => Frame([Kit.Icon("ui_icon_trophy", PICTURE_SIZE)]);

    [Template("Prefabs/View/Layout/RewardLayout")]
    Node Build() => Trophy();
}

public class OrderSetRewardLayout : RewardLayout
{
    [Template("Prefabs/Items/OrderSetRewardLayout")]
    Node Build() => Trophy();
}

public class RewardWithImageLayout : RewardLayout
{
    [Template("Prefabs/RewardWithImageLayout")]
    Node Build() => Trophy();
}

public class RewardWithImageExtraHeaderLayout : RewardWithImageLayout
{
    protected override int headerFileId => 795;

    [Template("Prefabs/RewardWithImageExtraHeaderLayout")]
    Node Build() => Trophy();
}
