namespace Furrowdale.Trading;

/// <summary>An exploring site where the player first picks the find to look for; the server deals its start costs.</summary>
[LibraryType(ObjectType.TYPE_TARGET_EXPLORING)]
public class TargetExploringObjectData : ExploringObjectData
{
    public TargetExploringAttributes targetAttributes => (TargetExploringAttributes)attributes;

    public int GetChangeCostsPrice() => targetAttributes.changeCostsPrice;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new TargetExploringModel(record, this, userData);

    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(new RawExploringUserObjectData { target_exploring = new() }, flipped);

    protected override AbstractObjectAttributes CreateObjectAttributes() => new TargetExploringAttributes();
}
