namespace Furrowdale.Social;

/// <summary>The look of the character, or the pet, in which another player visits the player's location.</summary>
public class RawUserFollowerVisitCharacterData
{
    public int? appearance_id;
    public int? outfit_id;
}
