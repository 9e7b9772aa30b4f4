namespace Furrowdale.UI;

/// <summary>Draws a button for each tab, in its own row or column, and keeps exactly one of them down.</summary>
public class CategoryListView : UIComponent
{
    /// <summary>Raised when the player picks another tab.</summary>
    public readonly Signal<CategoryModelBase> changeSignal = new();

    readonly List<BaseButton> buttons = [];
    IReadOnlyCollection<CategoryModelBase> _categories = [];
    CategoryModelBase? activeCategory;

    /// <summary>Draws each tab beneath the one before it.</summary>
    public bool revertDepthOrdering
    {
        get => Node.Get<StackLayout>()?.Reversed ?? false;
        set => Node.Get<StackLayout>()?.Reversed = value;
    }

    /// <summary>The active tab stays only if these are the same models as before, in any order.</summary>
    public void SetCategories(IReadOnlyCollection<CategoryModelBase> value)
    {
        if (value is null)
            throw new InvalidOperationException("Categories data must be not null");
        if (value.Count != _categories.Count || !value.All(_categories.Contains))
            activeCategory = null;
        _categories = value;
    }

    public void AddCategory(CategoryModelBase categoryModel) => _categories = [.. _categories, categoryModel];

    public override void Init()
    {
        RemoveCategories();
        DrawCategories();
    }

    public void RemoveCategories()
    {
        buttons.ForEach(button => button.Node.Destroy());
        buttons.Clear();
    }

    public void DrawCategories()
    {
        buttons.AddRange(_categories.Select(CreateButton));
        UpdateActiveButton(activeCategory ??= _categories.FirstOrDefault());
    }

    public void SelectItemHandler(CategoryModelBase target, bool notify)
    {
        if (target == activeCategory)
            return;
        UpdateActiveButton(activeCategory = target);
        if (notify)
            changeSignal.Invoke(target);
    }

    public void UpdateActiveButton(CategoryModelBase? target)
    {
        foreach (var button in buttons)
            if (button.Node.Name == target?.name)
                button.SetStateDown();
            else
                button.SetStateUp();
    }

    public CategoryModelBase? GetActiveModel() => activeCategory;

    /// <summary>Raises no signal. An unknown name changes nothing.</summary>
    public void SetActiveCategory(string? name) =>
        UpdateActiveButton(activeCategory = _categories.LastOrDefault(model => model.name == name) ?? activeCategory);

    public void ResetCurrentCategory() => activeCategory = null;

    protected override void AfterRemovedFromStage() => RemoveCategories();

    BaseButton CreateButton(CategoryModelBase model)
    {
        var button = model.GetButton();
        button.Node.Name = model.name;
        button.Node.SetParent(Node);
        button.onClick.Add(() => SelectItemHandler(model, notify: true));
        if (model.GetButtonOffsetX() is > 0 and var offset)
            button.UiNode.IgnoreLayout().X += offset;
        if (revertDepthOrdering)
            button.Node.MoveToFirst();
        return button;
    }
}
