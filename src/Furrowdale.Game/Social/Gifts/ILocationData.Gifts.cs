namespace Furrowdale.Net;

// The gift objects that wait in the inbox.
public partial class ILocationData
{
    public Dictionary<string, RawInboxObject>? inbox_objects;
}
