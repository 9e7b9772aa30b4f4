/*
 * Shows the level that a pet has reached and offers to share it. The model reads the level and the
 * image addresses from the PetModel whenever they are asked for. Init sets the fixed texts, and
 * DrawContent sets the images and enables the share button; a click shares through the model and
 * closes the window.
 */
namespace Furrowdale.Characters.Looks;

/// <summary>A pet's new level, which the player may share once.</summary>
public class PetLevelUpWindowModel(PetModel pet) : WindowBaseModel("pet_level_up")
{
    public PetModel model { get; } = pet;
    /// <summary>
    /// Only the number, such as "7"; the level-up wording goes into the window body through
    /// levelTB.
    /// </summary>
    public override string? headerText => $"{model.level}";
    public string? contextImageUrl => model.GetLocationContextImageUrl();
    public string? petIconUrl => model.GetPreviewFileURL();

    public void SharePetLevelUp() => model.SharePetLevelUp();
}

[Window("pet_level_up")]
public class PetLevelUpWindow : BaseWindow<PetLevelUpWindowModel>
{
    ObjectPreview petPreview = null!;
    ShareButton shareButton = null!;
    TextBox descriptionTB = null!;
    TextBox levelTB = null!;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        levelTB.text = Translator.Translate("ui_window_header_levelup").ToUpperInvariant();
        descriptionTB.text = Translator.Translate("ui_pet_level_up_description");
    }

    protected override void InitHeader() => header = Templates.Create<PetLevelUpWindowHeader>();

    protected override void DrawContent()
    {
        // OnShareButtonClick switches the button off, so each drawing has to switch it on again.
        shareButton.enable = true;
        petPreview.SetContextImage(windowModel.contextImageUrl);
        petPreview.SetObjectImage(windowModel.petIconUrl);
    }

    protected override void AfterAddedToStage() => Listen(shareButton.onClick, OnShareButtonClick);

    void OnShareButtonClick()
    {
        windowModel.SharePetLevelUp();
        shareButton.enable = false;
        Close();
    }

    [Template("Prefabs/Windows/PetLevelUpWindow")]
    Node Build()
    {
        var stage = Kit.CharacterStage(out petPreview, out var figure, 460, 380);
        // The preview draws its object image on this figure, so the two that CharacterStage hands
        // out are joined here.
        petPreview.objectIcon = figure;
        return Kit.Window(
            900,
            0,
            Kit.Row(16, Kit.Icon("ui_icon_pet", 64), Kit.Line(out levelTB, TextStyles.Heading)),
            stage,
            Kit.Text(out descriptionTB, TextStyles.Body),
            Kit.Button(out shareButton, ButtonStyle.Blue, "ui_button_share")
        );
    }
}

/// <summary>A blue ribbon with the pet's new level.</summary>
public class PetLevelUpWindowHeader : WindowArtHeader
{
    [Template("Prefabs/View/PetLevelUpWindowHeader")]
    Node Build() => ArtRibbon(Palette.Premium.Lighter(0.1f));
}
