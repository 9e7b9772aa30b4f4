/*
 * Holds the pictures of a barrier for the stages of an area's opening. Apply fills them from the
 * library's attributes, and CreateDefaultObjectModel makes the model that picks one by the area's
 * current stage. When the stage has no picture, that model falls back to its own state and then to
 * firstGraphicState.
 */
namespace Furrowdale.World;

/// <summary>Scenery of a locked area that changes as the stages of its opening are built.</summary>
[LibraryType("area_lock_object")]
public class AreaLockObjectData : AbstractObjectData<AreaLockAttributes>
{
    /// <summary>
    /// The first entry of the dictionary, not necessarily the lowest stage, or null when there are
    /// none.
    /// </summary>
    public GraphicStateData? firstGraphicState => attributes.buildupStates.Values.FirstOrDefault();

    public bool HasGraphicState(int index) => attributes.buildupStates.ContainsKey(index);

    public GraphicStateData? GetAreaBuildUpState(int index) => attributes.buildupStates.GetValueOrDefault(index);

    public override DefaultObjectModel CreateDefaultObjectModel(
        DefaultObjectData data,
        PlayerPreferences? preferences,
        AreasHandler? areas
    ) => new AreaLockObjectModel(data, this, preferences, areas);

    public override GraphicStateData GetDefaultConstructedState() => attributes.state;
}

/// <summary>The looks of the scenery, by stage index.</summary>
public class AreaLockAttributes : SingleStateAttributes
{
    public Dictionary<int, GraphicStateData> buildupStates { get; private set; } = [];

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawAreaLockAttributes)attributes;
        // Keys arrive as text, so "2" becomes stage 2. A key that is not a whole number throws, as
        // do two that parse alike, such as "1" and "01".
        buildupStates = (
            data.area_buildup_states ?? throw new InvalidDataException("Buildup states must be not null")
        ).ToDictionary(stage => int.Parse(stage.Key), stage => GetState(stage.Value));
    }
}
