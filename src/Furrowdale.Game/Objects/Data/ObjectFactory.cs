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
            // The decoration reads only the common keys and a "state_id", which any attributes record may have.
            _ => (DecorationObjectData.TYPE, new DecorationObjectData()),
        };
        made.Init(type, data, new ObjectLookups(states, resourceDataHelper, fertilizerGroupHelper, planDataHelper));
        states.Clear();
        return made;
    }
}
