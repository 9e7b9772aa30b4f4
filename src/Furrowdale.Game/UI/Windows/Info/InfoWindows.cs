/*
 * Draws the looks of an InfoWindowModel, whose data's window type decides which view the layer
 * asks for. DrawContent reads the message and picture from the current model on each draw, because
 * the layer keeps closed views and gives them new models. ShowOrHide decides whether a picture
 * counts as present.
 */
namespace Furrowdale.UI;

/// <summary>A picture over a message, with a button that closes it.</summary>
[Window("info")]
public class InfoWindow : BaseInfoWindow
{
    protected InfoWindowModel windowModel => (InfoWindowModel)model;

    protected override string GetMessage() => windowModel.message;

    /// <summary>
    /// With an imageFileId of 0 the model falls back on the background in this window type's
    /// config: 0 with a background of 12 asks for file 12.
    /// </summary>
    protected override string? GetImageUrl() => windowModel.GetImageUrl(config);

    protected override string GetButtonLabel() => Translator.Translate("ui_btn_ok");

    protected override void ButtonHandler() => Close();

    [Template("Prefabs/Windows/InfoWindow")]
    private Node Build() => InfoLayout();
}

/// <summary>A large picture with an optional caption, and neither header nor button.</summary>
[Window("info_v2")]
public class InfoWindowV2 : BaseWindow<InfoWindowModel>
{
    private ImageLoader backgroundImage = null!;
    private UiNode messageContainer = null!;
    private TextBox description = null!;

    protected override void InitHeader() { }

    protected override void DrawContent()
    {
        // A null alias hides the whole container, both dividers included, so the text left from an
        // earlier model doesn't show.
        if (messageContainer.Active = windowModel.data.messageAlias != null)
            description.text = windowModel.message;
        backgroundImage.ShowOrHide(windowModel.GetImageUrl(config));
    }

    [Template("Prefabs/Windows/InfoWindowV2")]
    private Node Build() =>
        Kit.Window(
            1060,
            0,
            Kit.Picture(out backgroundImage, 900, 460),
            Kit.Column(16, Kit.Divider(), Kit.Text(out description), Kit.Divider()).Flexible().Ref(out messageContainer)
        );
}

/// <summary>A message under a small round picture, or under a line when there is none.</summary>
[Window("simple_info")]
public class SimpleInfoWindow : BaseWindow<InfoWindowModel>
{
    private TextBox description = null!;
    private ActionButton button = null!;
    private ImageLoader imageLoader = null!;
    private UiNode outlineContainer = null!;
    private UiNode decorationOrnamentView = null!;

    protected override void OnCreated() => button.onClick.Add(Close);

    protected override void DrawContent()
    {
        description.text = windowModel.message;
        // Only the data's own picture counts here, with no fallback on the config. This call must
        // come before the next line, which reads the visible flag it sets to choose between disc
        // and divider.
        imageLoader.ShowOrHide(Library.Instance.GetFileUrl(windowModel.data.imageFileId));
        (outlineContainer.Active, decorationOrnamentView.Active) = (imageLoader.visible, !imageLoader.visible);
    }

    protected override void AfterRemovedFromStage() => imageLoader.ClearImage();

    [Template("Prefabs/Windows/SimpleInfoWindow")]
    private Node Build() =>
        Kit.Window(
            860,
            0,
            Kit.Disc(230, Kit.Picture(out imageLoader, 180)).Ref(out outlineContainer),
            Kit.Text(out description).MinSized(0, 90),
            Kit.Divider().Ref(out decorationOrnamentView),
            Kit.Button(out button, alias: "ui_btn_ok")
        );
}
