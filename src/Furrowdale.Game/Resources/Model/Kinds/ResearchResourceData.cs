namespace Furrowdale.Resources;

/// <summary>Static data of a resource whose possession unlocks a research.</summary>
public sealed class ResearchResourceData : AbstractResourceData
{
    public override string type => "research";
}
