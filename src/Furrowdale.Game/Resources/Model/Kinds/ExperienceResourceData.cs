namespace Furrowdale.Resources;

/// <summary>Static data of experience points.</summary>
public sealed class ExperienceResourceData : AbstractResourceData
{
    public override string type => "experience";
}
