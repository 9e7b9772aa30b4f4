/*
 * Describes a factory to the object library by narrowing the farm's data to FactoryAttributes.
 * CreateObjectAttributes supplies that type, and the cast in attributes relies on it.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A production building that needs workers.</summary>
[LibraryType("factory")]
public class FactoryObjectData : FarmObjectData
{
    /// <summary>
    /// Hides the farm's property to give the narrower type; both names lead to the same object.
    /// </summary>
    public new FactoryAttributes attributes => (FactoryAttributes)base.attributes;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new FactoryModel(record, this, userData);

    /// <summary>
    /// The factory part must be present, since FactoryModel throws on a record without it.
    /// </summary>
    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(new RawFactoryUserObjectData { factory = new() }, flipped);

    protected override AbstractObjectAttributes CreateObjectAttributes() => new FactoryAttributes();
}

/// <summary>How many workers a factory takes, and how they look at it.</summary>
public class FactoryAttributes : FarmAttributes
{
    public int workerCapacity { get; private set; }
    public WorkersConfigData? workersConfigData { get; private set; }

    protected override string defaultCursorTextureName => "show_window";

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawFactoryObjectAttributes)attributes;
        // A missing capacity becomes 0 workers, while a missing workers_config goes through
        // Required.
        workerCapacity = data.capacity ?? 0;
        workersConfigData = WorkersConfigData.Create(Required(data.workers_config, "workers_config"));
    }
}
