namespace Furrowdale.Resources;

/// <summary>Static data of a resource whose possession unlocks a research.</summary>
public sealed class ResearchResourceData : AbstractResourceData
{
    public override string type => "research";

    public override GameResource CreateUserModel(RawResourceParam record, ResourcesHandler handler) =>
        new ResearchResource(record, this, handler);
}
