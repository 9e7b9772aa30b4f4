namespace Furrowdale.Seasons;

/// <summary>The calendar's title on its plain ribbon.</summary>
public class DailyBonusHeader : WindowHeaderBase
{
    [Template("Prefabs/Windows/DailyBonus/DailyBonusHeader")]
    Node Build() => Kit.Ribbon(out labelTF);
}
