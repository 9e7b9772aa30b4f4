namespace Furrowdale.World;

/// <summary>An object or character that the pointer can highlight and act on.</summary>
public interface IInteractiveEntity
{
    bool selectable { get; }
    IEntityAction? GetAction(AbstractCursorMode cursorMode);
    void OnRollOver();
    void OnRollOut();
    WorldHintView? GetSocialUseHint();
    WorldHintView? GetVisitHint();
}
