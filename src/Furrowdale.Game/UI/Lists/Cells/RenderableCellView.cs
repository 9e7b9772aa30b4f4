namespace Furrowdale.UI;

/// <summary>A cell of a <see cref="RenderableTarvelScroller"/>. It enters the stage once, and stays on it while it is reused.</summary>
public class RenderableCellView : ListCell
{
    public bool isAddedToStage { get; private set; }

    public UiNode rectTransform => UiNode;
    public float width => UiNode.Width;
    public float height => UiNode.Height;

    public bool visible
    {
        get => !IsDestroyed && Node.Active;
        set => Node.Active = value && !IsDestroyed;
    }

    public void SetSize(float width, float height) => UiNode.SizeDelta = new(width, height);

    public void OnAddedToStageHandler()
    {
        if (!isAddedToStage)
            AfterAddedToStage();
        isAddedToStage = true;
    }

    public void OnRemovedFromStageHandler()
    {
        if (isAddedToStage)
            AfterRemovedFromStage();
        isAddedToStage = false;
    }

    protected virtual void AfterAddedToStage() { }

    protected virtual void AfterRemovedFromStage() { }

    protected override void OnActivated() => StartRoutine(StageEntry.After(OnAddedToStageHandler));

    protected override void OnDestroyed() => OnRemovedFromStageHandler();
}

/// <summary>A model that is shown in a cell.</summary>
public interface IRenderableEnhancedModel
{
    /// <summary>The path of the cell's template.</summary>
    string GetItemPrefab(string itemType);
}

public interface IDrawableCellView<in A>
{
    void Init(A model);

    void DrawItem();
}

/// <summary>A cell with an optional title, description and icon.</summary>
public class DrawableCellView<T> : RenderableCellView, IDrawableCellView<T>
    where T : IRenderableEnhancedModel
{
    protected TextBox? title;
    protected TextBox? description;
    protected ImageLoader? icon;

    public T model { get; private set; } = default!;

    public virtual void Init(T model) => this.model = model;

    public virtual void DrawItem()
    {
        SetTitleText(GetTitle());
        SetDescriptionText(GetDescription());
        SetIconUrl(GetIconUrl());
    }

    protected virtual string GetTitle() => "";

    protected virtual string? GetDescription() => "";

    protected virtual string? GetIconUrl() => "";

    protected virtual void SetTitleText(string text) => title?.text = text;

    protected virtual void SetDescriptionText(string? text) => description?.SetIfChanged(text);

    protected virtual void SetIconUrl(string? iconUrl) => LoadIcon(iconUrl);

    protected virtual void LoadIcon(string? iconUrl) => icon?.Reload(iconUrl);
}

/// <summary>What items and cells both do to their parts.</summary>
static class ItemParts
{
    public static void SetIfChanged(this TextBox box, string? text)
    {
        if (text is not null && box.text != text)
            box.text = text;
    }

    public static void Reload(this ImageLoader icon, string? url)
    {
        icon.ClearImage();
        if (!string.IsNullOrEmpty(url))
            icon.LoadImage(url);
    }
}
