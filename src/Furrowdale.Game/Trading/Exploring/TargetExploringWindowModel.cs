namespace Furrowdale.Trading;

/// <summary>The target exploring window, and the characters that a caller wants offered in it.</summary>
public class TargetExploringWindowModel(TargetExploringModel site) : ExploringWindowModel(site, TYPE)
{
    public const string TYPE = "target-exploring";

    public TargetExploringModel targetExploringModel { get; } = site;
}
