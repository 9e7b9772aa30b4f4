namespace Furrowdale.Characters;

/// <summary>The server's record of what one kind of character wears and owns.</summary>
public class RawAppearancesLocationData
{
    public int id;
    public int character_id;
    public int appearance_id;
    public int? outfit_id;
    public int[]? unlocked_appearances;
    public int[]? unlocked_outfits;
}
