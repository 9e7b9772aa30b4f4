namespace Furrowdale.Social;

public class ShareWindowModel : WindowBaseModel
{
    public const string ONE_LINE = "share_rewards_one_line";

    readonly IShareModel model;
    readonly List<LootModel>? rewards;
    BaseShareLayout? layout;

    public ShareWindowModel(IShareModel model, List<LootModel>? rewards, string type = ONE_LINE)
        : base(type) =>
        (this.model, this.rewards, canCloseByParent, headerText) = (model, rewards, false, model.headerText);

    public string? backgroundImageUrl => model.backgroundImageUrl;

    public BaseShareLayout? GetLayout()
    {
        layout ??= model.RenderShareLayout();
        layout?.rewards = rewards;
        return layout;
    }

    public override bool IsSameWindow(WindowBaseModel other) => (other as ShareWindowModel)?.model == model;
}

/// <summary>Celebrates something that brings no rewards. The shared thing supplies the layout, with the share button.</summary>
public abstract class ShareWindow : BaseWindow<ShareWindowModel>
{
    protected ContextImagePreview backgroundImage = null!;
    protected UiNode layoutConteiner = null!;

    BaseShareLayout? layout;

    public override void DrawWindow()
    {
        backgroundImage.SetContextImage(windowModel.backgroundImageUrl);
        var next = windowModel.GetLayout();
        if (next != layout)
        {
            layout?.Node.Destroy();
            layout = next;
            layout?.Node.SetParent(layoutConteiner);
            layout?.changeCanCloseSignal.Add(UpdateCanClose);
        }
        base.DrawWindow();
    }

    protected override void InitHeader() => header = Templates.Create<RewardHeader>();

    protected override void DrawContent()
    {
        layout?.OnLayoutClose();
        layout?.closeSignal.Add(Close);
        layout?.DrawLayout();
    }

    protected override void DrawHeader()
    {
        (header as RewardHeader)?.SetHeaderImage(layout?.headerImageUrl);
        base.DrawHeader();
    }

    protected override void AfterRemovedFromStage() => layout?.OnLayoutClose();

    void UpdateCanClose(bool value)
    {
        model.canClose = value;
        DrawCloseButton();
    }
}

[Window(ShareWindowModel.ONE_LINE)]
public class ShareWindowOneLine : ShareWindow
{
    [Template("Prefabs/Windows/ShareWindowOneLine")]
    Node Build() =>
        Kit.Window(
            900,
            720,
            Kit.Scenery(out backgroundImage, 764, 340).IgnoreLayout().Pin(Place.Top, 0, -92),
            Kit.Column().Sized(764, 568).Ref(out layoutConteiner)
        );
}

[LibraryType("share_post")]
public class SharePostWindowConfig(RawWindowConfigData data) : WindowConfigData(data)
{
    public string? backgroundImageUrl { get; } = Library.Instance.GetFileUrl(data.attributes?.background_image_file_id);
}
