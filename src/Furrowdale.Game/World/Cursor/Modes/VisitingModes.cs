namespace Furrowdale.World;

/// <summary>In a neighbour's village, where the player may only look.</summary>
public class CursorModeVisit() : AbstractCursorMode(VISIT)
{
    public override bool AllowEntityRollOver(IInteractiveEntity entity) => entity.selectable;

    public override bool AllowSelectCharacter(IInteractiveEntity entity) => false;

    protected override IEntityAction? GetSpecifiedAction(ObjectModel model) => model.GetVisitAction();
}

/// <summary>In a neighbour's village, where the player may help.</summary>
public class CursorModeSocialUse() : AbstractCursorMode(SOCIAL_USE)
{
    public override bool AllowEntityRollOver(IInteractiveEntity entity) => entity.selectable;

    public override bool AllowSelectCharacter(IInteractiveEntity entity) => false;

    public override IEntityAction? GetModeAction(ObjectModel model) =>
        model is { canHandleSocialActions: false, isActive: true, selectable: true } ? GiveAction(model) : null;

    protected override IEntityAction? GetSpecifiedAction(ObjectModel model) => model.GetSocialUseAction();

    protected override bool CheckCharacterDomainParameters(CharacterModel character) =>
        character is PetModel { isRewardState: true };

    protected override IEntityAction? GetSpecifiedCharacterAction(CharacterModel character) =>
        character.GetMainAction();
}

/// <summary>A gift is being put down in a neighbour's village.</summary>
public class CursorModeSocialBuild() : AbstractCursorMode(BUILD)
{
    public override IEntityAction? GetModeAction(ObjectModel model) => GiveAction(model);

    protected override IEntityAction? GetSpecifiedAction(ObjectModel model) => model.GetSocialBuildAction();
}

/// <summary>One gift after another is being put down.</summary>
public class CursorModeSocialMultiBuild : CursorModeSocialBuild
{
    protected override IEntityAction? GetSpecifiedAction(ObjectModel model) => model.GetSocialMultiBuildAction();
}
