namespace Furrowdale.Trading;

/// <summary>Who is out, for how long, and what they have brought back.</summary>
public class RawExploringLocationData
{
    public List<int>? characters;
    public int? time_left;
    public List<Cost>? rewards;
}
