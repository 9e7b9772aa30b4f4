namespace Furrowdale.Net;

// The objects, each read into the record of its type.
public partial class ILocationData
{
    [Newtonsoft.Json.JsonConverter(typeof(RawObjectLocationDataConverter))]
    public Dictionary<int, RawUserObjectData?>? objects;
}
