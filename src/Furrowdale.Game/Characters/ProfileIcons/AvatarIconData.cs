namespace Furrowdale.Characters.Looks;

// TODO(looks): build this; so far it holds only what its callers need, and is inert.
public class AvatarIconData
{
    public bool enabled;
    public string? iconUrl;
}
