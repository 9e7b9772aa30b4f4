namespace Furrowdale.Resources;

/// <summary>The counter of a resource in the HUD: a bar up to its capacity, its icon, and a button to get more.</summary>
public class ResourceProgressBar : BaseProgressBar
{
#pragma warning disable IDE1006 // as the game's design names it
    protected const float S_HINT_PADDING = -10;
#pragma warning restore IDE1006

    /// <summary>Asks the owner to show a text about a loss at this bar.</summary>
    public readonly Signal<ResourceProgressBar, string> notificationSignal = new();

    public ImageLoader icon = null!;
    public ResourceBuyButton? resourceBuyButton;
    public BaseButton? progressBarAreaButton;

    protected GameResource resource = null!;
    GameResource? followed;
    protected bool useResourceBuyButton = true;

    /// <summary>Where collected loot flies to.</summary>
    public UiNode animationPointRectTransform => icon.UiNode;

    protected ResourceProgressBarHint? hintBase => hint as ResourceProgressBarHint;

    public virtual void Init(GameResource resource)
    {
        Init();
        this.resource = resource;
        ListenTo(ref followed, resource, Follow);
        InitCapacity();
        SetValue(resource.amount);
        DrawText(null);
        AddIcon(resource.iconUrl);
        ListenForLife(progressBarAreaButton?.onClick, ShowHint);
    }

    /// <summary>
    /// Listens to the resource that the bar shows, through <see cref="UIContainer.ListenForLife(Signal?, Action)"/>:
    /// a bar of the HUD follows it while the HUD is rolled away too. Another resource lets go of the one before.
    /// </summary>
    protected virtual void Follow(GameResource shown) => ListenForLife(shown.changeAmountSignal, OnAmountChange);

    /// <summary>Lets go of the resource that the bar followed.</summary>
    protected void StopFollowing() => ListenTo(ref followed, null, Follow);

    public void AddIcon(string? url) => icon.LoadImage(url);

    public void UseResourceBuyButton(bool value)
    {
        useResourceBuyButton = value;
        resourceBuyButton?.visible = value;
    }

    public override void HideHint(IHintView? hintView)
    {
        base.HideHint(hintView);
        hintBase?.UnsubscribeFromActionButton(OnHintActionButtonClick);
    }

    protected virtual void InitCapacity() => maximum = resource.capacity < 1 ? int.MaxValue : resource.capacity;

    protected virtual void OnAmountChange(int delta)
    {
        SetValue(resource.amount);
        if (delta > 0)
        {
            AnimationUtil.AnimationIncrease(icon.Node);
            return;
        }
        notificationSignal.Invoke(this, resource.GetUpdateNotificationText(delta));
        AnimationUtil.AnimationDecrease(icon.Node);
    }

    protected virtual string GetResourceDescription() => resource.GetDescription();

    protected override void DrawText(int? originalValue)
    {
        barFill.SetText(GetAbbreviatedValue(value) + (resource is { capacity: > 0 } ? $"/{resource.capacity}" : ""));
        DrawHintButton();
    }

    /// <summary>The hint gives the full number, so it is offered only while the text is abbreviated.</summary>
    protected virtual void DrawHintButton()
    {
        if (useValueAbbreviation)
            progressBarAreaButton?.visible = value >= minAbbreviationValue;
    }

    protected override IHintView CreateHint() =>
        Templates.Create<ResourceProgressBarHint>(ResourceProgressBarHint.PATH);

    protected override void InitHint()
    {
        hintBase?.Init($"{value}", "", S_HINT_PADDING);
        hintBase?.SetButtonLabel(Translator.Translate("to_the_store"));
        if (useResourceBuyButton)
            hintBase?.SubscribeToActionButton(OnHintActionButtonClick);
    }

    protected void OnHintActionButtonClick()
    {
        hint?.DispatchCloseSignal(removeTarget: true);
        resourceBuyButton?.onClick.Invoke();
    }
}

/// <summary>The full amount of a resource, and a button to get more.</summary>
public class ResourceProgressBarHint : HintBaseView
{
    public const string PATH = "Prefabs/Hints/HintViews/ResourceProgressBarHint";

    protected ActionButtonSmall actionButton = null!;

    public void SetButtonLabel(string label) => actionButton.SetLabel(label);

    public void SubscribeToActionButton(Action action)
    {
        actionButton.onClick.RemoveAll();
        actionButton.onClick.Add(action);
        lineDelimiter.visible = actionButton.visible = true;
    }

    public void UnsubscribeFromActionButton(Action action) => actionButton.onClick.Remove(action);

    [Template(PATH)]
    Node Build() => Kit.Hint(this, Kit.Button(out actionButton).Hidden());
}
