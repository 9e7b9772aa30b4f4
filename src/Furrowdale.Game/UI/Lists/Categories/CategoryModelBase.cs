namespace Furrowdale.UI;

public interface ICategoryModel;

/// <summary>One tab of a window: its name, its button, the strategy that picks its content, and its badge count.</summary>
public class CategoryModelBase : ICategoryModel
{
    const string BUTTON_TEMPLATE = "Prefabs/Buttons/LabelButton";

    public readonly Signal notificationCountChangeSignal = new();

    protected readonly List<INotificationCounter> notifiers = [];
#pragma warning disable IDE1006 // as the game's design names it
    protected readonly string _name;
#pragma warning restore IDE1006
    protected string iconTextureName;
    protected string nameAlias;
    protected string hintAlias;

    IReadOnlyCollection<int>? _notifierIds;

    // Kept with the texts they were read from: a tab outlives a change of language.
    (object? texts, string text) buttonLabel;
    (object? texts, string text) buttonHint;

#pragma warning disable IDE1006 // as the game's design names it
    public CategoryModelBase(string? name = null, string? _iconTextureName = null)
#pragma warning restore IDE1006
    {
        _name = string.IsNullOrEmpty(name) ? GetCategoryName() : name;
        iconTextureName = string.IsNullOrEmpty(_iconTextureName) ? _name : _iconTextureName;
        (nameAlias, hintAlias) = ("ui_category_" + _name, "ui_category_hint_" + _name);
    }

    public virtual string name => _name;
    public virtual bool enabled => true;
    public int notificationCount { get; set; }

    /// <summary>Made on first use, so that it may depend on what a subclass's constructor sets.</summary>
    public object? strategy => field ??= GetStrategy();

    public static int CountNotifications(IEnumerable<INotificationCounter> notifiers) =>
        notifiers.Sum(notifier => notifier.GetNotificationCount());

    public virtual BaseButton GetButton()
    {
        var button = Templates.Create<LabelButton>(BUTTON_TEMPLATE);
        button.Init(GetButtonName());
        return button;
    }

    /// <summary>
    /// Shows this tab in a button that the strip kept from an earlier drawing, as <see cref="GetButton"/> would have
    /// made it; null when the button is of another kind.
    /// </summary>
    public virtual BaseButton? ReuseButton(BaseButton kept)
    {
        if (kept.GetType() != typeof(LabelButton))
            return null;
        ((LabelButton)kept).Init(GetButtonName());
        return kept;
    }

    public virtual string GetButtonName() => Translated(ref buttonLabel, nameAlias);

    public string GetButtonHint() => Translated(ref buttonHint, hintAlias);

    public virtual string GetIconTextureName() => iconTextureName;

    /// <summary>Above 0, the button leaves the row and stands this far to the right.</summary>
    public virtual float GetButtonOffsetX() => 0;

    /// <summary>Call this before the label is first read.</summary>
    public void SetNamePrefix(string value) => nameAlias = value + name;

    public void SubscribeForNotifications(INotificationCounter notifier) => notifiers.Add(notifier);

    public void ShowNotificationOnlyFor(IReadOnlyCollection<int>? notifierIds) => _notifierIds = notifierIds;

    public virtual void UpdateCategoryNotificationsCount()
    {
        int previous = notificationCount;
        notificationCount = CountNotifications(notifiers);
        if (notificationCount != previous)
            notificationCountChangeSignal.Invoke();
    }

    public int GetFilteredNotificationCount() =>
        _notifierIds is { } ids
            ? CountNotifications(notifiers.Where(notifier => ids.Contains(notifier.instanceId)))
            : notificationCount;

    protected virtual string GetCategoryName() => "";

    static string Translated(ref (object? texts, string text) kept, string alias)
    {
        if (kept.text == null || kept.texts != Translator.translations)
            kept = (Translator.translations, Translator.Translate(alias));
        return kept.text;
    }

    protected virtual object? GetStrategy() => null;

    [Template(BUTTON_TEMPLATE)]
    static Node BuildButton() => Kit.Tab(out LabelButton _);
}
