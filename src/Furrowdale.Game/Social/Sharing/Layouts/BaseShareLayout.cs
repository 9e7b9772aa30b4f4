namespace Furrowdale.Social;

/// <summary>What the share window shows of one shared thing.</summary>
public abstract class BaseShareLayout : UIComponent
{
    public readonly Signal<bool> changeCanCloseSignal = new();
    public readonly Signal closeSignal = new();

    protected const float PICTURE_SIZE = 320;

    protected ShareButton shareButton = null!;
    protected IShareModel model = null!;

    public List<LootModel>? rewards { protected get; set; }
    public string? headerImageUrl => headerFileId > 0 ? Library.Instance.GetFileUrl(headerFileId) : null;
    protected virtual int headerFileId => Library.Instance.config.shareWindowHeaderFileId;

    /// <summary>The layout that a model keeps, made anew if the window has destroyed it since.</summary>
    public static T Render<T>(ref T? layout, IShareModel model)
        where T : BaseShareLayout
    {
        if (layout is not { IsDestroyed: false })
            (layout = Templates.Create<T>()).Init(model);
        return layout;
    }

    public virtual void Init(IShareModel shareModel)
    {
        model = shareModel;
        ListenForLife(shareButton.onClick, OnShareButtonClick);
    }

    public virtual void DrawLayout() { }

    public void OnLayoutClose() => closeSignal.RemoveAll();

    /// <summary>For templates: the pictures on top of each other, a message, and the buttons.</summary>
    protected UiNode Frame(Node?[] pictures, Node? message = null, Node? button = null) =>
        Kit.Column(
            20,
            Ui.Box("Pictures", pictures).Sized(764, 340),
            Kit.Column(message).Sized(764, 96),
            Kit.Row(Kit.Button(out shareButton, ButtonStyle.Blue), button)
        );

    void OnShareButtonClick()
    {
        model.ShareAction(null);
        closeSignal.Invoke();
    }
}
