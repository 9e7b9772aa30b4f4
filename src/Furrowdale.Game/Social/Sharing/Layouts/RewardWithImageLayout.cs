/*
 * Gives RewardLayout's trophy another template, and serves as a base for further layouts.
 */
namespace Furrowdale.Social;

public class RewardWithImageLayout : RewardLayout
{
    [Template("Prefabs/RewardWithImageLayout")]
    Node Build() => Trophy();
}
