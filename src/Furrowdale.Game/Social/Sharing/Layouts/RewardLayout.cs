namespace Furrowdale.Social;

/// <summary>Only the share button. Things of these layouts normally bring rewards, and so get the reward window.</summary>
public class RewardLayout : BaseShareLayout
{
    protected UiNode Trophy() => Frame([Kit.Icon("ui_icon_trophy", PICTURE_SIZE)]);

    [Template("Prefabs/View/Layout/RewardLayout")]
    Node Build() => Trophy();
}
