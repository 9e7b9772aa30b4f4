namespace Furrowdale.UI;

/// <summary>Draws a button for each tab, in its own row or column, and keeps exactly one of them down.</summary>
public class CategoryListView : UIComponent
{
    /// <summary>Raised when the player picks another tab.</summary>
    public readonly Signal<CategoryModelBase> changeSignal = new();

    readonly List<BaseButton> buttons = [];

    // The buttons of the last drawing wait out of sight to show the tabs of the next, so that a window opened again
    // builds no tab buttons; those left over when it has drawn are destroyed.
    readonly List<BaseButton> spareButtons = [];
    readonly Dictionary<BaseButton, Action> clickActions = [];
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
        foreach (var button in buttons)
        {
            if (clickActions.Remove(button, out var click))
                button.onClick.Remove(click);
            if (button.Node.IsDestroyed)
                continue;
            button.visible = false;
            spareButtons.Add(button);
        }
        buttons.Clear();
    }

    public void DrawCategories()
    {
        buttons.AddRange(_categories.Select(CreateButton));
        spareButtons.ForEach(button => button.Node.Destroy());
        spareButtons.Clear();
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
        var button = TakeSpareButton(model) ?? model.GetButton();
        // A tab that keeps its own button may have been handed the one it had.
        spareButtons.Remove(button);
        button.visible = true;
        button.Node.Name = model.name;
        button.Node.SetParent(Node);
        button.Node.MoveToLast();
        Action click = () => SelectItemHandler(model, notify: true);
        button.onClick.Add(click);
        clickActions[button] = click;
        if (model.GetButtonOffsetX() is > 0 and var offset)
            button.UiNode.IgnoreLayout().X += offset;
        if (revertDepthOrdering)
            button.Node.MoveToFirst();
        return button;
    }

    BaseButton? TakeSpareButton(CategoryModelBase model)
    {
        // A button moved out of the row is moved from where it was laid out, which a kept one is not.
        if (model.GetButtonOffsetX() > 0)
            return null;
        foreach (var spare in spareButtons)
            if (model.ReuseButton(spare) is { } button)
            {
                spareButtons.Remove(spare);
                return button;
            }
        return null;
    }
}
