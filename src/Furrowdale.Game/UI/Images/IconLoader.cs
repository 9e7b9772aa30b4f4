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

    /// <summary>The least room of each portrait's cell.</summary>
    public float containerCellSizeW { get; set; }
    public float containerCellSizeH { get; set; }

    /// <summary>The box each portrait is fitted into: the cell of the grid, if there is one.</summary>
    Vector2 cellSize => cells.Get<GridLayout>()?.CellSize ?? default;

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
            var loader = CreateImageLoader();
            loader.onLoadComplete.Add(() => itemArray.Add(loader));
            loader.onLoadErrorCallback.Add(() => Logger.LogInfo(" ++ Error CreateImageLoader  " + url));
            loader.LoadImage(url);
        }
    }

    public void RemoveItems()
    {
        cells.DestroyChildren();
        itemArray.ForEach(RemoveItem);
        itemArray.Clear();
    }

    public static void RemoveItem(ImageLoader imageLoader)
    {
        imageLoader.ClearImage();
        imageLoader.Node.Parent?.Destroy();
    }

    /// <summary>A cell of the grid, holding a picture that keeps its shape within the cell.</summary>
    protected ImageLoader CreateImageLoader()
    {
        var cell = cells.AddChild(Ui.Box("IconLoaderElement").MinSized(containerCellSizeW, containerCellSizeH));
        var icon = cell.AddChild(Ui.Box("Icon"));
        if (cellSize == default)
            return icon.Stretch().Add(new ImageLoader());
        return icon.Add(new ImageLoader { isFitSize = true, fitSize = cellSize });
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
