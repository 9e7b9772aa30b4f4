/*
 * Decides what a press on an object does in each cursor mode: the base class supplies the object's
 * own action by default, the main mode keeps that, and the move mode offers none.
 */
namespace Furrowdale.World;

// TODO(world): build the cursor modes; so far there is only the choice of an object's action in the main one.
public abstract class AbstractCursorMode
{
    public virtual string? name => null;

    public virtual bool AllowEntityRollOver(IInteractiveEntity entity) => false;

    public virtual bool AllowSelectCharacter(IInteractiveEntity entity) => false;

    public IEntityAction? GetModeCharacterAction(CharacterModel character) => null;

    /// <summary>
    /// A build window takes precedence over the main action; a null model, or one that is not
    /// selectable or handles no actions, gives null.
    /// </summary>
    public virtual IEntityAction? GetModeAction(ObjectModel model) =>
        model is { canHandleActions: true, selectable: true }
            ? model.GetShowBuildWindowAction() ?? model.GetMainAction()
            : null;

    public string getButtonName => "";

    /// <summary>
    /// The name is part of the key, so the main mode asks for ui_mode_main_caption.
    /// </summary>
    public virtual string GetModeViewCaptionText() => Translator.Translate($"ui_mode_{name}_caption");

    public virtual ModeView? RenderModeView() => null;
}

public class CursorModeMain : AbstractCursorMode
{
    public override string name => "main";
}

public class CursorModeMove : AbstractCursorMode
{
    public override string name => "move";

    public override IEntityAction? GetModeAction(ObjectModel model) => null;
}
