namespace Furrowdale.Resources;

/// <summary>Announces that a special resource has been received.</summary>
public class ResourceCollectWindowModel : WindowBaseModel
{
    public ResourceCollectWindowModel(GameResource gameResource)
        : base("resource_collect") =>
        (this.gameResource, headerText) = (gameResource, Translator.Translate("resource_collect_window_header"));

    public GameResource gameResource { get; }

    /// <summary>What has arrived since the window was last closed.</summary>
    public int delta { get; set; }

    /// <summary>What follows the closing, if anything.</summary>
    public IAction? action { get; set; }

    public override bool IsSameWindow(WindowBaseModel other) => other == this;

    protected override void AfterWindowClosed()
    {
        delta = 0;
        action?.Execute();
    }
}

[Window("resource_collect")]
public class ResourceCollectWindow : BaseWindow<ResourceCollectWindowModel>
{
    ContextImagePreview backgroundImage = null!;
    SimpleItemLoader resourceItem = null!;
    TextBox description = null!;
    ActionButtonBig actionButton = null!;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        ListenForLife(actionButton.onClick, CloseButtonClickHandler);
    }

    protected override void DrawContent()
    {
        var resource = windowModel.gameResource;
        var label =
            resource.type != "outfit" ? "ui_btn_claim"
            : windowModel.action != null ? "ui_button_show"
            : "ui_btn_ok";
        actionButton.SetLabel(Translator.Translate(label));
        backgroundImage.SetContextImage(resource.locationImageUrl);
        description.text = Library.Translate(resource.collectWindowDescriptionAlias);
        // Lines of about one length, not a word alone on the last: they close in, the box keeps its width.
        description.BalanceLines(DESCRIPTION_WIDTH);
        description.textField.Margin = new(Math.Max(0, (DESCRIPTION_WIDTH - description.textField.MaxWidth) / 2), 0);
        resourceItem.Show([resource]);
    }

    const float DESCRIPTION_WIDTH = 724;

    [Template("Prefabs/Windows/ResourceCollectWindow")]
    Node Build() =>
        Kit.Window(
            860,
            0,
            // As wide as the village's picture is at this height, which fills it without bare strips at its sides.
            Ui.Shape(
                    Shapes.Panel,
                    Kit.Scenery(out backgroundImage, 512, 320),
                    Kit.Rewards(out resourceItem, "collect-special-resource-item")
                )
                .Sized(512, 320)
                .Clipped(24),
            // As wide as the window has room for.
            Kit.Text(out description).Sized(DESCRIPTION_WIDTH, 0),
            Kit.Button(out actionButton)
        );
}
