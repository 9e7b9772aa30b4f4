namespace Furrowdale.LocalServer;

// What a start village's player is among the other players: whom the server suggests, its portrait, its wishes, whom
// it knows and how, and what it wears on a visit.
public sealed partial record VillageServer
{
    /// <summary>Whether the server may suggest the player to anyone; the members of the start villages' clubs are not.</summary>
    public bool Suggested { get; init; } = true;
    public int AvatarIconId { get; init; }

    /// <summary>The resources that the player wishes for, by name.</summary>
    [Names("resources")]
    public string[] Wishlist { get; init; } = [];
    public NeighbourSeed? Neighbours { get; init; }

    /// <summary>What the player, and its pet, wear as they visit; none for the first look of the kind.</summary>
    public LookSeed? Look { get; init; }
    public LookSeed? PetLook { get; init; }
}
