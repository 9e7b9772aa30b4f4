/*
 * Adds to the base config only the reward command, which brings resources to the inbox.
 */
namespace Furrowdale.Objects.QuestObjects;

public class ResourceUnlockerConfig(RawUnlockConfig data) : QuestUnlockerConfig(data)
{
    public override QuestUnlockerRewardCommand CreateUnlockRewardCommand(QuestUnlockerModel unlocker) =>
        new QuestUnlockerGetResources(unlocker);
}
