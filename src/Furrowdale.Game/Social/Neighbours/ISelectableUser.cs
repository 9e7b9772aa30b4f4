namespace Furrowdale.Social;

/// <summary>A player who can be picked among several, as the gift's receivers are.</summary>
public abstract class ISelectableUser
{
    public bool selected { get; set; }
    public UserModel? user { get; set; }

    public abstract void HandleSelect();
}
