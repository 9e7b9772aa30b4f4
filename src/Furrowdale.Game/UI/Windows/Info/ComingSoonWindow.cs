namespace Furrowdale.UI;

/// <summary>Announces what is not in the game yet: an object's own words, or the game's for everything else.</summary>
public class ComingSoonWindowModel : WindowBaseModel
{
    public ComingSoonWindowModel()
        : this(
            Translator.Translate(Library.Instance.config.comingSoonMessageAlias),
            Library.Instance.GetFileUrl(Library.Instance.config.comingSoonImageFileId)
        ) { }

    public ComingSoonWindowModel(string message, string? imageUrl)
        : base("coming_soon")
    {
        (this.message, this.imageUrl) = (message, imageUrl);
        headerText = Translator.Translate("ui_window_header_coming_soon");
    }

    public string message { get; }
    public string? imageUrl { get; }
}

[Window("coming_soon")]
public class ComingSoonWindow : BaseInfoWindow
{
    private const string PATH = "Prefabs/Windows/ComingSoonWindow";

    /// <summary>Takes the place of a window type that has no view. The two models close together.</summary>
    public static ComingSoonWindow StandInFor(WindowBaseModel requested)
    {
        var window = PrefabUtil.GetPrefabInstance<ComingSoonWindow>(PATH);
        var standIn = new ComingSoonWindowModel();
        requested.needCloseSignal.Add(standIn.CloseWindow);
        standIn.closeSignal.AddOnce(() =>
        {
            requested.needCloseSignal.Remove(standIn.CloseWindow);
            requested.closeSignal.Invoke();
        });
        window.Init();
        window.SetModel(standIn);
        return window;
    }

    protected override string? GetMessage() => (model as ComingSoonWindowModel)?.message;

    protected override string? GetImageUrl() => (model as ComingSoonWindowModel)?.imageUrl;

    [Template(PATH)]
    private Node Build() => InfoLayout(withButton: false);
}
