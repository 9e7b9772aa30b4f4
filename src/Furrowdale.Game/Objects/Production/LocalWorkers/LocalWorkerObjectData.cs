/*
 * Extends the farm type with the one character who works in the building. CreateObjectAttributes
 * supplies the wider attributes, Apply fills them from the raw data, and CreateObjectModel makes
 * the live object.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A production building with a worker of its own.</summary>
[LibraryType("local_worker_object")]
public class LocalWorkerObjectData : FarmObjectData
{
    /// <summary>
    /// Hides the base property to give the narrower type. The cast holds because
    /// CreateObjectAttributes makes exactly that type.
    /// </summary>
    public new LocalWorkerObjectAttributes attributes => (LocalWorkerObjectAttributes)base.attributes;
    public int characterId => attributes.characterId;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new LocalWorkerObjectModel(record, this, userData);

    /// <summary>
    /// The blank record carries an empty local_worker_object part instead of leaving it null.
    /// </summary>
    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(new RawLocalWorkerUserObjectData { local_worker_object = new() }, flipped);

    protected override AbstractObjectAttributes CreateObjectAttributes() => new LocalWorkerObjectAttributes();
}

/// <summary>Who works at the building.</summary>
public class LocalWorkerObjectAttributes : FarmAttributes
{
    public int characterId { get; private set; }
    public WorkersConfigData? workersConfigData { get; private set; }

    /// <summary>
    /// Expects RawLocalWorkerObjectAttributes, and the cast throws on anything else. The farm part
    /// is applied first by the base class.
    /// </summary>
    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawLocalWorkerObjectAttributes)attributes;
        characterId = data.character_id;
        // The config is demanded by name here. The property is nullable because it stays empty
        // until Apply has run.
        workersConfigData = WorkersConfigData.Create(Required(data.workers_config, "workers_config"));
    }
}
