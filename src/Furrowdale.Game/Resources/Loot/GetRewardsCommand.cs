namespace Furrowdale.Resources;

/// <summary>Lets a window drop its rewards on the location once it has closed. Nothing is sent to the server.</summary>
public sealed class GetRewardsCommand(ResourcesHandler receiver)
{
    public void GetRewards(List<LootModel>? rewards) => receiver.DropInterfaceLoot(rewards);
}
