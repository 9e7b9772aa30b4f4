namespace Furrowdale.Data;

/// <summary>One of the player's modifiers in a server answer.</summary>
public class RawUserModifierData
{
    public int id;
    public int modifier_id;
    public int time_left;
    public int resource_id;
}
