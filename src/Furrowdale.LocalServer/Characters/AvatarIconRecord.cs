namespace Furrowdale.LocalServer;

/// <summary>A profile icon: whether it is offered, and its price, or the resource that unlocks it instead.</summary>
[Content("avatar_icons")]
sealed record AvatarIconRecord(int Id, bool Enabled)
{
    public Cost[] Costs { get; init; } = [];
    public int RequiredResourceId { get; init; }

    /// <summary>Whether every player owns it: it is offered, and asks neither a price nor a resource.</summary>
    public bool IsFree => Enabled && Costs is [] && RequiredResourceId == 0;
}
