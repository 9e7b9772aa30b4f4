namespace Furrowdale.Social;

/// <summary>
/// One relation of the player's, as the "followers" and "following" sections carry it, keyed there by the other
/// player's id. A relation whose "deleted" or "declined" is 1 is gone.
/// </summary>
public class RawUserFollowerData
{
    public int id;
    public int? declined;
    public int? deleted;
    public int? gift_resource_id;
    public int? gift_time_left;
    public List<int>? used_object_indexes;
    public RawUserFollowerVisitCharacterData? visit_character;
    public RawUserFollowerVisitCharacterData? visit_pet;
    public int? visit_energy_used;
    public int? visit_time_left;
}
