namespace Furrowdale.LocalServer;

/// <summary>An extraction site: the resource of the stocks that it works, a load a cycle, up to its capacity.</summary>
/// <param name="Delta">A load, at least 1 unit.</param>
/// <param name="StartCosts">What sending the worker takes.</param>
/// <param name="UsageCosts">What collecting takes, and gives back.</param>
[Content("objects", Type = "extraction", Part = "attributes")]
sealed record ExtractionRecord(
    int ResourceId,
    int Capacity,
    int Cycle,
    int Delta,
    Cost[] StartCosts,
    Cost[] UsageCosts
);
