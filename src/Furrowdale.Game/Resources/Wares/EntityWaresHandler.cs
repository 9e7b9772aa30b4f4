namespace Furrowdale.Resources;

// TODO(resources): build this; so far it holds only what its callers need, and is inert.
public class EntityWaresHandler : IEntityWaresHandler
{
    public EntityWaresHandler(IUserData userData) { }

    public void Init(Dictionary<string, RawUserWareData>? wares) { }

    public void UpdateWaresByLevel(int level) { }

    public int locationId { get; set; }

    public List<ObjectWareModel> GetObjectWares(int objectId, List<int> evolutionParentIdsAffectWare) => [];
}
