namespace Furrowdale.Objects;

/// <summary>What the library lends to an object type while it is being built.</summary>
public record ObjectLookups(
    GraphicStateHelper states,
    ResourceDataHelper resources,
    FertilizeGroupHelper fertilizerGroups,
    PlanDataHelper plans
);

/// <summary>The settings of an object type that an upgrade can replace.</summary>
public class AbstractObjectAttributes
{
    protected ObjectLookups lookups { get; private set; } = null!;
    public string? iconUrl { get; private set; }
    public bool visualEffectRequired { get; private set; } = true;

    public void SetDependencies(ObjectLookups lookups) => this.lookups = lookups;

    /// <summary>Copy the values out: the record is overwritten for the next upgrade.</summary>
    public virtual void Apply(object attributes)
    {
        iconUrl = Library.Instance.GetFileUrl(attributes.GetValueByProperty("icon_file_id") as int?);
        if (attributes.CheckPropertyExists("visual_effect_required"))
            visualEffectRequired = attributes.GetValueByProperty("visual_effect_required") is 1;
    }

    protected static string OrDefault(string? text, string fallback) => string.IsNullOrEmpty(text) ? fallback : text;

    /// <summary>A value that the type can't work without; the attributes fail to build without it.</summary>
    protected static T Required<T>(T? value, string key)
        where T : class => value ?? throw MissingKey(key);

    protected static int Required(int? value, string key) => value ?? throw MissingKey(key);

    static InvalidDataException MissingKey(string key) => new($"\"{key}\" must be set");

    protected GraphicStateData GetState(int? id) => lookups.states.GetGraphicState(id);

    /// <summary>A state in which the player's "hide objects" setting applies.</summary>
    protected GraphicStateData GetHideableState(int? id)
    {
        var state = GetState(id);
        state.hideable = true;
        return state;
    }

    protected AbstractResourceData? GetResource(int id) => lookups.resources.GetResourceData(id);

    protected FertilizerGroupData? GetFertilizerGroup(string? groupId) =>
        lookups.fertilizerGroups.GetFertilizerGroup(groupId);
}

/// <summary>The attributes of a type that has only one look.</summary>
public class SingleStateAttributes : AbstractObjectAttributes
{
    public GraphicStateData state { get; private set; } = null!;

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        state = GetHideableState(attributes.GetValueByProperty("state_id") as int?);
    }
}
