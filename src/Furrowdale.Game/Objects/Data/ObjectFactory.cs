namespace Furrowdale.Objects;

/// <summary>Turns an object record into the class marked with its type; a type nobody knows becomes a decoration.</summary>
public static class ObjectFactory
{
    public static AbstractObjectData CreateObjectFromData(
        RawObjectData data,
        ResourceDataHelper resourceDataHelper,
        FertilizeGroupHelper fertilizerGroupHelper,
        PlanDataHelper planDataHelper,
        GraphicLayerHelper graphicLayerHelper
    )
    {
        if (string.IsNullOrEmpty(data.type))
            throw new InvalidDataException("Type must be not null");
        var states = new GraphicStateHelper(data.states, graphicLayerHelper);
        if (data.attributes == null)
            throw new InvalidDataException($"Type [{data.type}] data must be not null");

        var (type, made) = LibraryTypes<AbstractObjectData>.Create(data.type) switch
        {
            { } known => (data.type, known),
            _ when data.attributes is RawDecorationAttributes => (
                DecorationObjectData.TYPE,
                new DecorationObjectData()
            ),
            // TODO(objects): drop this case once every type of the library file has its class.
            _ => (data.type, (AbstractObjectData)new PlainObjectData()),
        };
        made.Init(type, data, new ObjectLookups(states, resourceDataHelper, fertilizerGroupHelper, planDataHelper));
        states.Clear();
        return made;
    }

    /// <summary>A type with only the common data, shown in its first state.</summary>
    class PlainObjectData : AbstractObjectData
    {
        GraphicStateData state = null!;

        public override void Init(string type, RawObjectData data, ObjectLookups lookups)
        {
            base.Init(type, data, lookups);
            state = lookups.states.GetGraphicState(data.states[0].id);
        }

        public override GraphicStateData GetDefaultConstructedState() => state;
    }
}
