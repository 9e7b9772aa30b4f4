/*
 * Shows the object's picture and its level-up text with a button for sharing. ObjectWishModel
 * opens it as a modal window when a record changes a level that was already above 0, and supplies
 * all that is shown except the header's picture, which comes from the window's config.
 */
namespace Furrowdale.Objects.Special;

/// <summary>An object wish has reached another level, which the player may share.</summary>
[Window("object_wish_level_up")]
public class ObjectWishLevelUpWindow : BaseWindow<ObjectWishLevelUpWindowModel>
{
    ObjectPreview entityPreview = null!;
    TextBox descriptionTB = null!;
    ActionButton shareButton = null!;

    string? headerImageUrl;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        headerImageUrl = (config as ObjectWishLevelUpConfig)?.headerImageFileUrl;
        // The window's own description stands under the picture, in place of the preview's.
        entityPreview.description?.Node.Active = false;
    }

    /// <summary>
    /// DrawContent puts the config's picture on this header, and skips that step for a header of
    /// another type.
    /// </summary>
    protected override void InitHeader() => header = Templates.Create<RewardHeader>();

    protected override void DrawContent()
    {
        (header as RewardHeader)?.SetHeaderImage(headerImageUrl);
        entityPreview.SetContextImage(windowModel.model.GetLocationContextImageUrl());
        entityPreview.SetObjectImage(windowModel.model.iconUrl);
        descriptionTB.text = windowModel.model.levelUpDescription;
    }

    /// <summary>
    /// The shared title is built at the click, from the level that the model has then.
    /// </summary>
    protected override void AfterAddedToStage() => Listen(shareButton.onClick, windowModel.model.ShareLevelUp);

    [Template("Prefabs/Windows/ObjectWishLevelUpWindow")]
    Node Build() =>
        Kit.Window(
            900,
            0,
            ObjectPreview.Build(out entityPreview),
            Kit.Text(out descriptionTB, TextStyles.Body).Sized(700, 0),
            Kit.Button(out shareButton, ButtonStyle.Blue, "ui_button_share")
        );
}
