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
        actionButton.onClick.Add(CloseButtonClickHandler);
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
        resourceItem.Show([resource]);
    }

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
            Kit.Text(out description),
            Kit.Button(out actionButton)
        );
}
