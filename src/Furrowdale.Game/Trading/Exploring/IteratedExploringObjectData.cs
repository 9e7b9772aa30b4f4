namespace Furrowdale.Trading;

/// <summary>An exploring site that wears out after some trips and must then be repaired before it sends anyone again.</summary>
[LibraryType(ObjectType.TYPE_ITERATED_EXPLORING)]
public class IteratedExploringObjectData : ExploringObjectData
{
    List<ActionPointData>? _brokenActionPoints;

    public IteratedExploringAttributes iteratedAttributes => (IteratedExploringAttributes)attributes;
    public int iterationCount => iteratedAttributes.iterationCount;
    public IIteratedCounter? counterData => iteratedAttributes.counterData;

    public List<ActionPointData> brokenActionPoints =>
        _brokenActionPoints ??= CreateActionPoints(
            iteratedAttributes.brokenStateActionPoints,
            requiredSeveralPoints: false
        );

    public int GetChangeCostsPrice() => iteratedAttributes.changeCostsPrice;

    public int GetChangeRepairCostsPrice() => iteratedAttributes.changeRepairCostsPrice;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new IteratedExploringModel(record, this, userData);

    /// <summary>A new site has all its trips ahead of it.</summary>
    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(
            new RawExploringUserObjectData { iterated_exploring = new() { iteration_left = iterationCount } },
            flipped
        );

    protected override AbstractObjectAttributes CreateObjectAttributes() => new IteratedExploringAttributes();
}
