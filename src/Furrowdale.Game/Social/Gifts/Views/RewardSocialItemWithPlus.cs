namespace Furrowdale.Social;

/// <summary>What the giver of a gift gets: "+" and the amount beside the icon.</summary>
[ItemView<CostModel>("ware-social-reward-item-with-plus")]
public class RewardSocialItemWithPlus : RewardItemWithPlus
{
    [Template("Prefabs/Items/Resource/RewardSocialItemWithPlus")]
    Node Build() =>
        Kit.Plate(Kit.Row(4, Kit.Line(out title, TextStyles.Light with { textSize = 22 }), ShadowedIcon(30)));
}
