namespace Furrowdale.World;

// TODO(world): the pickups on the map; so far loot is credited as it drops, and nothing is shown.
public class LootRenderer : Component
{
    UserData userData = null!;

    public void Init(Node lootLayer, UserData userData) => this.userData = userData;

    public void CreateResourceExplosion(List<LootModel> loot, Vector2 point) =>
        loot.ForEach(item =>
            userData.resourcesHandler.CollectResourceLoot(item.resource, item.delta, item.collectWindowRequired)
        );

    public void CreateFakeLootExplosion(List<LootModel> loot, Vector2 point) { }

    public void CollectLootInRadius(LootView loot, float radius) { }

    public void CollectAllLoot(bool playSound) { }

    public void Dispose() { }
}

public class LootView : Component;
