namespace Furrowdale.LocalServer;

/// <summary>A group of researches, whose rewards come once all of them are complete.</summary>
[Content("research_group")]
sealed record ResearchGroupRecord(Cost[] Rewards);
