/*
 * Keeps the unlocked, applied and isProcessing state of a look and tells listeners when it
 * changes. Derived classes supply the texts, costs and the Unlock request, while the buying steps
 * and the choice of list view are shared here. BuyHandler either calls Unlock or opens the
 * purchase window, whose completion leads to Unlock through OnPurchaseComplete. The flags go
 * through Change, which ends in DispatchChangeSignal.
 */
namespace Furrowdale.Characters;

/// <summary>What an appearance and a skin have in common: the player can see it in a list, buy it and wear it.</summary>
public abstract class LookModel(IUserData userData) : IRenderableItem, IPurchaseResource, IShareModel
{
    protected readonly IUserData userData = userData;

    /// <summary>
    /// Passed by ref to BaseShareLayout.Render, so the layout can be kept here between calls.
    /// </summary>
    UnlockLayout? shareLayout;

    public Signal changeSignal { get; } = new();

    /// <summary>Set while a request is under way; any change clears it.</summary>
    public bool isProcessing { get; set; }

    public bool unlocked
    {
        get;
        set => Change(ref field, value);
    }

    public bool applied
    {
        get;
        set => Change(ref field, value);
    }

    public abstract int id { get; }
    public abstract string? iconUrl { get; }
    public abstract List<CostModel> costs { get; }
    public abstract string purchaseDescription { get; }
    public abstract string shareMessage { get; }
    public abstract string headerText { get; }
    public string purchaseButtonText => Translator.Translate("ui_button_buy");
    public int spinnerMaxCount => 1;
    public string? backgroundImageUrl => userData.resourcesHandler.locationImageUrl;
    public bool isEnoughToUnlock => userData.resourcesHandler.CheckCostModels(costs);

    /// <summary>The name under which the list item of this look is entered with <see cref="ItemViewAttribute"/>.</summary>
    protected abstract string viewName { get; }

    public abstract string GetName();

    public abstract void Unlock();

    public abstract void ShareAction(List<LootModel>? rewards);

    public BaseShareLayout RenderShareLayout() => BaseShareLayout.Render(ref shareLayout, this);

    public string GetTitle() => userData.userPreferences.developerTipsVisible ? GetDebugTitle() : GetName();

    public virtual string GetLockedLevelAlias() => "ui_level";

    public void BuyHandler()
    {
        if (isProcessing)
            return;
        if (isEnoughToUnlock)
            Unlock();
        else
            userData.resourcesHandler.OpenPurchaseWindow(this);
    }

    /// <summary>
    /// Goes straight to Unlock, without the isProcessing and cost checks of BuyHandler.
    /// </summary>
    public void OnPurchaseComplete() => Unlock();

    public void DispatchChangeSignal()
    {
        isProcessing = false;
        changeSignal.Invoke();
    }

    /// <summary>
    /// The view is looked up by viewName and itemType plays no part; the result is null when no
    /// view is found.
    /// </summary>
    public BaseRenderableItem? Render(string itemType) => ItemView.Find(this, viewName)?.Render(this);

    public BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) =>
        ItemView.Find(this, viewName)?.ReRender(this, item);

    public Type? GetViewType(string itemType) => ItemView.Find(this, viewName)?.viewType;

    protected virtual string GetDebugTitle() => $"{GetName()} id:{id}";

    /// <summary>
    /// Setting the value a flag already has sends no signal and leaves isProcessing as it was. On a
    /// real change the flag is written first, so listeners read the new value.
    /// </summary>
    protected void Change(ref bool flag, bool value)
    {
        if (flag == value)
            return;
        flag = value;
        DispatchChangeSignal();
    }
}
