namespace Furrowdale.World;

/// <summary>An object that is paid for to open an area.</summary>
[LibraryType(ObjectType.TYPE_AREA_UNLOCK)]
public class AreaUnlockObjectData : AbstractObjectData<AreaUnlockAttributes>, IAreaUnlocker
{
    public static IEnumerable<AreaUnlockObjectData> all =>
        Library.Instance.GetObjectsByTypes(ObjectType.TYPE_AREA_UNLOCK).OfType<AreaUnlockObjectData>();

    public int GetUnlockAreaId() => attributes.areaId;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new AreaUnlockModel(record, this, userData);

    public override GraphicStateData GetDefaultConstructedState() => attributes.state;
}

/// <summary>Which area the object opens, and on what terms.</summary>
public class AreaUnlockAttributes : AbstractObjectAttributes
{
    public int areaId { get; private set; }
    public GraphicStateData state { get; private set; } = null!;
    public List<CostData> costs { get; private set; } = [];
    public int level { get; private set; }
    public List<int> requiredQuestIds { get; private set; } = [];
    public string? descriptionAlias { get; private set; }
    public string buildDescription { get; private set; } = "";
    public string unlockDescription { get; private set; } = "";

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawAreaUnlockObjectAttributes)attributes;
        areaId = data.area_id ?? 0;
        state = GetHideableState(data.state_id);
        costs = CostData.CreateCosts(data.costs);
        level = data.level;
        requiredQuestIds = [.. data.required_quest_ids ?? []];
        descriptionAlias = data.description_alias;
        buildDescription = OrDefault(data.build_button_description, "ui_button_build");
        unlockDescription = OrDefault(data.unlock_button_description, "ui_button_unlock");
    }
}
