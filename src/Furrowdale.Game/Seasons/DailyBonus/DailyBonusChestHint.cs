namespace Furrowdale.Seasons;

/// <summary>What the month's chest holds, in tiny rewards under its title.</summary>
public class DailyBonusChestHint : RewardImageHint
{
    [Template("Prefabs/Hints/HintViews/DailyBonusChestHint")]
    Node Build() => Kit.Hint(this, Kit.Rewards(out loader, "wish-tiny-reward-item"));
}
