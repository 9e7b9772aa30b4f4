namespace Furrowdale.World;

// TODO(world): build this; so far it holds only what its callers need, and is inert.
public interface IInteractiveEntity
{
    bool selectable { get; }
    IEntityAction? GetAction(AbstractCursorMode cursorMode);
    void OnRollOver();
    void OnRollOut();
    WorldHintView? GetSocialUseHint();
    WorldHintView? GetVisitHint();
}
