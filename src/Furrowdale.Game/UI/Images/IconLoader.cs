namespace Furrowdale.UI;

/// <summary>A grid of small portraits, with an optional description.</summary>
public class IconLoader : HintItem
{
    /// <summary>The loaders whose picture has come, in the order of arrival.</summary>
    public readonly List<ImageLoader> itemArray = [];
    public TextBox? descriptionTF;
    public UiNode cells = null!;

    public IReadOnlyList<IRenderableIcon?> data
    {
        get;
        set
        {
            field = value;
            AfterDataSet();
        }
    } = [];

    public void DrawItems() => RenderItems();

    public void RenderItems()
    {
        RemoveItems();
        foreach (var item in data)
        {
            var url = GetIconUrl(
                item
                    ?? throw new InvalidOperationException(
                        "IconLoader. Render item error. Data must implement IRenderableIcon"
                    )
            );
            var loader = cells.AddChild(Ui.Box("IconLoaderElement")).Add<ImageLoader>();
            loader.onLoadComplete.Add(() => itemArray.Add(loader));
            loader.LoadImage(url);
        }
    }

    public void RemoveItems()
    {
        cells.DestroyChildren();
        itemArray.Clear();
    }

    public void SetDescriptionText(string? value)
    {
        descriptionTF?.text = value;
        descriptionTF?.visible = !string.IsNullOrEmpty(value);
    }

    protected virtual string? GetIconUrl(IRenderableIcon item) => item.portraitIconUrl;

    protected virtual void AfterDataSet() { }
}

public class PortraitIconLoader : IconLoader;
