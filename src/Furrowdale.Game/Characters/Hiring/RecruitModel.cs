namespace Furrowdale.Characters;

// TODO(characters): build this; so far it holds only what its callers need, and is inert.
public class RecruitModel : CharacterModel
{
    public override bool isTemporary => true;
    public bool isEventRecruit => false;
}
