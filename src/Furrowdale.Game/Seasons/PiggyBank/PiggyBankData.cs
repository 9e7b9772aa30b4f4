namespace Furrowdale.Seasons;

// TODO(seasons): the rest of the record; this is what the library itself needs.
/// <summary>A bank that fills as the player plays, and is bought open.</summary>
public class PiggyBankData(RawPiggyBankData data)
{
    public int id { get; } = data.id;
}
