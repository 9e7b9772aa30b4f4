namespace Furrowdale.Resources;

// TODO(resources): declare its members.
public interface IEntityWaresHandler
{
    List<ObjectWareModel> GetObjectWares(int objectId, List<int> evolutionParentIdsAffectWare);
}
