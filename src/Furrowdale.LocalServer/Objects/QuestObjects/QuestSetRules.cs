namespace Furrowdale.LocalServer;

/// <summary>What a quest set's bonus gives: its own resources, and one draw of each random set named.</summary>
[Content("objects", Type = "quest_set", Part = "server")]
sealed record QuestSetRules(Cost[] Bonus)
{
    public string[] BonusRandoms { get; init; } = [];
}
