namespace Furrowdale.Resources;

/// <summary>A record of an answer's "resources" section. Its amount counts at login only.</summary>
public sealed class RawResourceParam
{
    public int id;
    public int amount;
    public int? capacity;
    public int? time_left;
}

/// <summary>The capacity and refill time that an answer gives for a resource.</summary>
public sealed class CommonResourceParam(RawResourceParam record) : Cost(record.id, 0)
{
    public int? capacity = record.capacity;
    public int? time_left = record.time_left;
}
