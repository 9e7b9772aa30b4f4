/*
 * The trophy layout with its own header picture instead of the configured one.
 */
namespace Furrowdale.Social;

public class RewardWithImageExtraHeaderLayout : RewardWithImageLayout
{
    protected override int headerFileId => 795;

    [Template("Prefabs/RewardWithImageExtraHeaderLayout")]
    Node Build() => Trophy();
}
