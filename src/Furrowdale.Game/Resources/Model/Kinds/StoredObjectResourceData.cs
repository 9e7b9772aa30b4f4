namespace Furrowdale.Resources;

/// <summary>Static data of a resource that stands for an object kept in storage.</summary>
public class StoredObjectResourceData : AbstractResourceData
{
    public override string type => "stored_object";
    public int objectId { get; private set; }
    public bool restorable { get; private set; }
    public bool storable { get; private set; }

    /// <summary>Set only for a custom decoration.</summary>
    public CustomDecorationObjectData? storableObject { get; set; }

    public override void Init(RawBaseResourceData data)
    {
        base.Init(data);
        objectId = data.object_id;
        restorable = data.restorable == 1;
        storable = data.storable == 1;
    }

    public override GameResource CreateUserModel(RawResourceParam record, ResourcesHandler handler) =>
        new StoredObjectResource(record, this, handler);
}
