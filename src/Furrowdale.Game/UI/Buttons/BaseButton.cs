namespace Furrowdale.UI;

/// <summary>
/// The game's button. It has two independent pairs of states, enabled or disabled and up or down; a subclass changes
/// their looks in <see cref="EnabledParams"/>, <see cref="DisabledParams"/> and the two state hooks.
/// </summary>
public class BaseButton : InteractiveUIComponent
{
    public readonly ButtonExt button = new();
    public UiGraphic? background;
    public ImageLoader? iconLoader;

    private ColorBlock? normalColorBlock;

    /// <summary>A warm glow would muddy a coloured face: a button lights up instead.</summary>
    protected override Color highlightColor => Color.FromRgb(0xfff6d0);

    /// <summary>A listener that is added twice runs once.</summary>
    public Signal onClick => button.onClick;

    /// <summary>
    /// Pressed while it is switched off and nothing above it is: a grey button can then say what it waits for, where
    /// it would otherwise take the press in silence.
    /// </summary>
    public readonly Signal onRefusedClick = new();

    public override void OnPointerClick(PointerEvent pointer)
    {
        base.OnPointerClick(pointer);
        if (pointer.IsPrimary && !button.Interactable && button.GroupsAllow)
            onRefusedClick.Invoke();
    }

    /// <summary>Whether the button is down.</summary>
    public bool isActive
    {
        get => button.isSelected;
        protected set => button.isSelected = value;
    }

    public virtual bool interactable
    {
        get => button.Interactable;
        set => button.Interactable = value;
    }

    public bool enable
    {
        set
        {
            if (value)
                SetStateEnabled();
            else
                SetStateDisabled();
        }
    }

    public bool hasIcon => iconLoader?.hasIcon ?? false;

    public bool preserveAspect
    {
        set => iconLoader?.preserveAspect = value;
    }

    public float backgroundAlpha
    {
        set => background?.Color = Color.White.WithAlpha(value);
    }

    public float alpha
    {
        set
        {
            backgroundAlpha = value;
            iconLoader?.alpha = value;
        }
    }

    public virtual void Init(Sprite? backgroundTexture) => SetBackground(backgroundTexture);

    /// <summary>For buttons whose face is a picture.</summary>
    public void SetBackground(Sprite? backgroundTexture)
    {
        backgroundTexture ??= CreateBackground();
        if (backgroundTexture == null)
            Logger.LogError("BaseButton. Background texture must be not null");
        (background as UiImage)?.Sprite = backgroundTexture ?? UIAssets.GetUnknownBitmapTexture();
    }

    public void SetStateEnabled()
    {
        EnabledParams();
        EnabledBaseParams();
    }

    public void SetStateDisabled()
    {
        DisabledParams();
        DisabledBaseParams();
    }

    public virtual void EnabledBaseParams() => interactable = true;

    public virtual void DisabledBaseParams() => interactable = false;

    public virtual void EnabledParams() { }

    public virtual void DisabledParams() { }

    public virtual void SetStateUp() => OnStateUp();

    public virtual void SetStateDown() => OnStateDown();

    public void ChangeState()
    {
        if (isActive)
            OnStateUp();
        else
            OnStateDown();
    }

    public virtual void SetIcon(Sprite? value)
    {
        iconLoader?.ClearImage();
        iconLoader?.SetImage(value);
        iconLoader?.visible = value != null;
    }

    /// <summary>Like <see cref="SetIcon"/>, but sized as the loader sizes what it loads.</summary>
    public void Render(Sprite? value)
    {
        iconLoader?.ClearImage();
        iconLoader?.Render(value);
        iconLoader?.visible = value != null;
    }

    public virtual void SetIconUrl(string? url)
    {
        if (iconLoader == null)
            return;
        iconLoader.onLoadComplete.Add(OnIconLoadComplete);
        iconLoader.ClearImage();
        iconLoader.visible = !string.IsNullOrEmpty(url);
        iconLoader.LoadImage(url);
    }

    public void SetGreenColorState() => SetColors(ButtonColor.GetGreenColorBlock());

    public void SetYellowColorState() => SetColors(ButtonColor.GetYellowColorBlock());

    public void SetGreyColorState() => SetColors(ButtonColor.GetGreyColorBlock());

    public void SetNormalColorState() => button.colors = normalColorBlock ?? button.colors;

    protected virtual Sprite? CreateBackground() => null;

    protected virtual void OnStateUp() => isActive = false;

    protected virtual void OnStateDown() => isActive = true;

    protected virtual void OnIconLoadComplete() { }

    protected override void OnDestroyed()
    {
        onClick.RemoveAll();
        onRefusedClick.RemoveAll();
        base.OnDestroyed();
    }

    private void SetColors(ColorBlock block)
    {
        normalColorBlock ??= button.colors;
        button.colors = block;
    }
}
