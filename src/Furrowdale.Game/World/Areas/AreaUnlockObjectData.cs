/*
 * Describes the library's objects that open an area, and makes the model for a placed one. Apply
 * reads the area's id and hands the costs, level and quests to the base class. AreaUnlockHelper
 * searches all by GetUnlockAreaId to find what opens a given area.
 */
namespace Furrowdale.World;

/// <summary>An object that is paid for to open an area.</summary>
[LibraryType(ObjectType.TYPE_AREA_UNLOCK)]
public class AreaUnlockObjectData : AbstractObjectData<AreaUnlockAttributes>, IAreaUnlocker
{
    /// <summary>
    /// Queries the library on each read, so keep the result when using it repeatedly.
    /// </summary>
    public static IEnumerable<AreaUnlockObjectData> all =>
        Library.Instance.GetObjectsByTypes(ObjectType.TYPE_AREA_UNLOCK).OfType<AreaUnlockObjectData>();

    public int GetUnlockAreaId() => attributes.areaId;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new AreaUnlockModel(record, this, userData);

    public override GraphicStateData GetDefaultConstructedState() => attributes.state;
}

/// <summary>Which area the object opens, and on what terms.</summary>
public class AreaUnlockAttributes : UnlockAttributes
{
    public int areaId { get; private set; }

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawAreaUnlockObjectAttributes)attributes;
        // A missing id becomes 0, and AreaUnlockModel throws if the library has no such area.
        areaId = data.area_id ?? 0;
        ApplyTerms(
            data.state_id,
            data.costs,
            data.level,
            data.required_quest_ids,
            data.description_alias,
            data.build_button_description,
            data.unlock_button_description
        );
    }
}
