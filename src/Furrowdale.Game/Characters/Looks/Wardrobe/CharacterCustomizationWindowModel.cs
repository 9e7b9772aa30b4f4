namespace Furrowdale.Characters.Looks;

/// <summary>The wardrobe: one handle for the whole run, given a character and the looks to point at on each opening.</summary>
public class CharacterCustomizationWindowModel(CustomizationHandler handler) : WindowBaseModel(TYPE)
{
    public const string TYPE = "customization";

    public CustomizationHandler handler { get; } = handler;

    /// <summary>None lets the window choose.</summary>
    public CharacterModel? target { get; set; }
    public List<int>? appearanceIds { get; set; }
    public List<int>? outfitIds { get; set; }

    /// <summary>The window was opened by itself for a new player; an unchanged look may then be saved too.</summary>
    public bool firstSession { get; set; }

    public override string? headerText => Translator.Translate(GetHeaderText()).ToUpperInvariant();
    public virtual bool clearSelectedCharacter => false;
    public virtual bool characterLoaderVisible => true;
    public CustomizationNotificationHandler notificationHandler => handler.notificationHandler;

    public virtual string GetHeaderText() => "ui_window_header_character_customization";

    public List<CharacterModel> GetCharacters() => handler.GetCustomizationCharacters();

    protected override void AfterWindowClosed() => handler.OnCharacterCustomizationWindowClose();
}

/// <summary>The picture behind the character being dressed.</summary>
[LibraryType(CharacterCustomizationWindowModel.TYPE)]
public class CharacterCustomizationWindowConfig(RawWindowConfigData data) : WindowConfigData(data)
{
    public string? previewImageFileUrl { get; } =
        Library.Instance.GetFileUrl(data.attributes?.background_image_file_id);
}
