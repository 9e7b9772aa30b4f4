namespace Furrowdale.UI;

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

    public virtual void Init(T model)
    {
        // What the cell listened to on the item it showed goes with that item.
        if (!ReferenceEquals(this.model, model))
            ReleaseListeners();
        this.model = model;
    }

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
