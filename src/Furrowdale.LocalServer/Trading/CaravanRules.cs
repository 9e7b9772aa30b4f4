namespace Furrowdale.LocalServer;

/// <summary>How long a caravan rests once its takings are collected.</summary>
/// <param name="Cooldown">In seconds; 0 for no rest.</param>
[Content("objects", Type = "caravan", Part = "server")]
sealed record CaravanRules(int Cooldown = 0);
