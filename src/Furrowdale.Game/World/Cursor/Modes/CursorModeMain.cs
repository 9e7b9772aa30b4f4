namespace Furrowdale.World;

/// <summary>The everyday mode at home: a tap uses an object, or selects a character.</summary>
public class CursorModeMain() : AbstractCursorMode(MAIN)
{
    public override bool AllowEntityRollOver(IInteractiveEntity entity) => entity.selectable;

    protected override bool CheckCharacterDomainParameters(CharacterModel character) => character.canHandleActions;

    protected override IEntityAction? GetSpecifiedCharacterAction(CharacterModel character)
    {
        var action = character.GetMainAction();
        if (action != null)
            ApplyEntityActionParams(action);
        return action;
    }
}
