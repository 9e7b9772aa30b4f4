/*
 * Sets, for each kind of character, which parts of its look may be changed, by overriding flags
 * that BaseAppearanceBehavior answers with false. A flag that a class leaves out therefore stays
 * off: a hero may change its skin but not its name. Handling of skins, states and signals is
 * inherited from AppearanceBehavior.
 */
namespace Furrowdale.Characters;

// What the player may change about each kind of character.

public class AvatarAppearanceBehavior(CharacterAppearanceHandler? handler, AbstractCharacterData characterData)
    : AppearanceBehavior(handler, characterData)
{
    public override bool canChangeAppearance => true;
    public override bool canChangeSkin => true;
    public override bool canChangeGender => true;
    public override bool canChangeName => true;
    public override bool canChangeTitle => true;
}

public class HeroAppearanceBehavior(CharacterAppearanceHandler? handler, AbstractCharacterData characterData)
    : AppearanceBehavior(handler, characterData)
{
    public override bool canChangeSkin => true;
}

public class PeasantAppearanceBehavior(CharacterAppearanceHandler? handler, AbstractCharacterData characterData)
    : AppearanceBehavior(handler, characterData)
{
    public override bool canChangeSkin => true;
    public override bool canChangeName => true;
}

public class LocalWorkerAppearanceBehavior(CharacterAppearanceHandler? handler, LocalWorkerData worker)
    : AppearanceBehavior(handler, worker)
{
    /// <summary>
    /// Read from the worker's data at each call, so permissions can differ between workers;
    /// canChangeTitle is not overridden and stays false.
    /// </summary>
    public override bool canChangeAppearance => worker.changeAppearanceEnabled;
    public override bool canChangeSkin => worker.changeSkinEnabled;
    public override bool canChangeGender => worker.changeGenderEnabled;
    public override bool canChangeName => worker.changeNameEnabled;
}

public class PetAppearanceBehavior(CharacterAppearanceHandler? handler, AbstractCharacterData characterData)
    : AppearanceBehavior(handler, characterData)
{
    public override bool canChangeAppearance => true;
    public override bool canChangeSkin => true;
    public override bool canChangeName => true;

    /// <summary>
    /// Does nothing when the handler is missing or is not a PetAppearanceHandler.
    /// </summary>
    public void SetPetLevel(int level) => (appearance as PetAppearanceHandler)?.SetPetLevel(level);
}
