namespace Furrowdale.LocalServer;

/// <summary>A start village: what a new save is filled with as it is founded (<see cref="VillageFounded"/>).</summary>
/// <param name="AreaIds">The areas open from the start; their default objects are laid down with them.</param>
/// <remarks>A feature declares the keys that it reads of a village in a part of its own, as the quests' and seasons' do.</remarks>
public sealed partial record VillageRecord(PlacedObject[] Objects, int[] AreaIds)
{
    public VillageServer Server { get; init; } = new();
}

/// <summary>The start villages by name, as the content builder wrote them.</summary>
[ContentPart("villages")]
sealed class StartVillages : Dictionary<string, VillageRecord>;
