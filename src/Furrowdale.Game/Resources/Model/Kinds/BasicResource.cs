namespace Furrowdale.Resources;

/// <summary>Static data of currencies and ordinary goods.</summary>
public sealed class BasicResource : AbstractResourceData
{
    public override string type => "basic";
}
