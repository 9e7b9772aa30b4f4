namespace Furrowdale.Net;

/// <summary>
/// The data of an answer or a push. An absent section means no change; null under an id removes that entry. Each
/// section stands in a part of this class beside the feature that reads it (`ServerResponse.Groups.cs` in
/// `Social/Groups/`); the costs that the request applied stay here, as every command reads them.
/// </summary>
public partial class ServerResponse : ILocationData
{
    public Dictionary<string, Cost[]>? applied_costs;
}
