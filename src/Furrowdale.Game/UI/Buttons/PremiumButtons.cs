namespace Furrowdale.UI;

/// <summary>Shows a price in the premium currency, with the currency's icon.</summary>
public class PremiumButtonExtraSmall : LabelButton
{
    /// <summary>Whether the label stands before the price.</summary>
#pragma warning disable IDE1006 // as the game's design names it
    protected bool _labelVisible;
#pragma warning restore IDE1006

    public override bool interactable
    {
        set
        {
            iconLoader?.canvasGroup.Grey = value ? 0 : 0.75f;
            base.interactable = value;
        }
    }

    public override void Init(string label)
    {
        SetLabel(label);
        SetIconUrl(Library.Instance.premiumResourceIconUrl);
    }

    public virtual void SetPrice(string price) =>
        SetText(_labelVisible && !string.IsNullOrEmpty(labelText) ? $"{labelText} {price}" : price);

    public virtual void SetPrice(int price) => SetPrice($"{price}");
}

/// <summary>A premium button whose price follows its label.</summary>
public class PremiumButtonSmall : PremiumButtonExtraSmall
{
    public override void Init(string label)
    {
        base.Init(label);
        _labelVisible = true;
    }
}

/// <summary>A premium button that drops its price when enabled or disabled: set the price afterwards.</summary>
public class PremiumButtonBig : PremiumButtonSmall
{
    public override void EnabledParams() => RestoreLabel();

    public override void DisabledParams() => RestoreLabel();

    public override void SetStateWait() => SetLabel(Translator.Translate("ui_button_wait"));
}

/// <summary>A skip button with the time left on a tag.</summary>
public class PremiumButtonLong : PremiumButtonBig, ITimedButton
{
    public SimpleTimerView? timerView { get; set; }

    public void UpdateTime(string value) => timerView?.SetTimerText(value);

    public override void EnabledParams()
    {
        base.EnabledParams();
        timerView?.EnabledParams();
    }

    public override void DisabledParams()
    {
        base.DisabledParams();
        timerView?.DisabledParams();
    }
}

/// <summary>A skip button with the time left as plain text.</summary>
public class PremiumButtonWide : PremiumButtonBig
{
    public TextBox? timerTF;

    public void UpdateTime(string value) => timerTF?.text = value;
}

public class PremiumButtonLarge : PremiumButtonBig;

public class PremiumButtonExtraLarge : PremiumButtonBig;

/// <summary>Stands in for a premium button of any size, and remembers what its owner set.</summary>
public class PremiumButtonContainer : InteractiveUIComponent
{
#pragma warning disable IDE1006 // as the game's design names it
    public readonly Signal OnClick = new();
#pragma warning restore IDE1006
    public PremiumButtonExtraSmall currentButton = null!;

    public string price { get; private set; } = "";
    public string? label { get; private set; }

    public bool enable
    {
        get;
        set => currentButton.enable = field = value;
    } = true;

    public void Init(string label) => currentButton.onClick.Add(OnClick.Invoke);

    public void SetPrice(string price) => currentButton.SetPrice(this.price = price);

    public void SetLabel(string label) => currentButton.SetLabel(this.label = label);
}
