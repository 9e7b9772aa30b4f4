namespace Furrowdale.Characters.Looks;

/// <summary>The wardrobe of one pet: no list of characters, and no choice kept for the next opening.</summary>
public class PetCustomizationWindowModel(CustomizationHandler handler) : CharacterCustomizationWindowModel(handler)
{
    public override bool clearSelectedCharacter => true;
    public override bool characterLoaderVisible => false;

    public override string GetHeaderText() => "ui_window_header_pet_customization";
}
