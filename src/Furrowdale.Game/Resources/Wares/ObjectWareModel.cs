namespace Furrowdale.Resources;

// TODO(resources): build this; so far it holds only what its callers need, and is inert.
public class ObjectWareModel(ObjectWareData staticModel)
{
    public int libraryId => staticModel.id;
    public int objectId => staticModel.objectId;
    public string? iconUrl => staticModel.@object.iconUrl;
    public List<string> categories => [];
    public virtual bool isEnabledToBuild => true;

    public int GetPremiumCostAmount() => 0;

    public bool CheckCostsAndConfirm() => true;

    public void ClearCostsCache() { }

    public virtual void HandleBuild(bool? flipped, bool activatedDrag, Point? iso) { }

    public List<CostModel>? costs => null;
}
