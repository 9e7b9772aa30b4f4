namespace Furrowdale.Resources;

/// <summary>Static data of the energy spent on visits.</summary>
public sealed class SocialEnergyResourceData : RenewableResourceData
{
    public override string type => "social_energy";

    public override RawResourceParam GetDefaultUserData() =>
        new() { id = id, capacity = Library.Instance.config.maxEnergyPerVisit };
}
