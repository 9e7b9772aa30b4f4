namespace Furrowdale.Net;

/// <summary>
/// The sections that describe a player's locations. A plain record, despite the name. Each section stands in a part of
/// this class beside the feature that reads it (`ILocationData.Orders.cs` in `Shop/Orders/`).
/// </summary>
public partial class ILocationData;
