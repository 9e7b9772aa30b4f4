namespace Furrowdale.LocalServer;

/// <summary>The price of skipping a timer: a gem for each <paramref name="Ratio"/> seconds begun.</summary>
[ContentPart("library.config.skip")]
sealed record SkipRules(double Ratio);
