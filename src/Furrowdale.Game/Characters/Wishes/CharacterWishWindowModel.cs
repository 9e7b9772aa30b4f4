namespace Furrowdale.Characters;

/// <summary>The wish of one character, from which the player can page on to the others of the location.</summary>
public class CharacterWishWindowModel(IUserData userData, CharacterModel character) : WindowBaseModel("character_wish")
{
    public override string? headerText => Translator.Translate("ui_window_header_wish");
    public CharacterModel characterModel { get; set; } = character;
    public bool hasOtherWishes => GetCharacterWishes().Count > 1;

    /// <summary>One line a resource: a character's own experience and the extra drawn for this wish are one sum.</summary>
    public List<CostModel> rewards =>
        userData.resourcesHandler.CreateCostModels(
            CostData.CreateRewards(AppliedCostData.Merge(characterModel.GetWishRewards()))
        );

    public List<CharacterModel> GetCharacterWishes() =>
        userData.locationHandler.GetWishingCharacters().FindAll(one => one.IsOnActiveLocation());

    public bool ChangeCharacterByShiftIndex(int shift)
    {
        var before = characterModel;
        characterModel = GetCharacterWishes().GetShiftElement(before, shift) ?? before;
        return characterModel != before;
    }

    public string? GetLocationContextImageUrl() => userData.locationHandler.GetLocationContextImageUrl();
}
