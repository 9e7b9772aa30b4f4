/*
 * Gives the trophy layout of RewardLayout a template of its own.
 */
namespace Furrowdale.Social;

public class OrderSetRewardLayout : RewardLayout
{
    [Template("Prefabs/Items/OrderSetRewardLayout")]
    Node Build() => Trophy();
}
