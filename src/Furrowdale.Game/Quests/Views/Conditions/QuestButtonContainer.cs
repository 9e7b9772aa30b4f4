namespace Furrowdale.Quests;

/// <summary>The buttons of a condition's row, which give way to a tick once it is completed.</summary>
public class QuestButtonContainer : UIComponent
{
    protected PremiumButtonSmall skipButton = null!;
    protected ActionButtonSmall helpButton = null!;
    protected ActionButtonSmall shareButton = null!;
#pragma warning disable IDE1006 // as the game's design names it
    protected QuestConditionModel _condition = null!;
#pragma warning restore IDE1006

    TickIcon completeIcon = null!;

    public UiNode Build()
    {
        var node = Kit.Row(
                14,
                BuildOwnPart(),
                Kit.PriceButton(out skipButton, skipSize).Hidden(),
                Kit.Button(out helpButton).Hidden(),
                Kit.Button(out shareButton, ButtonStyle.Blue, "ui_button_share").Hidden(),
                Kit.Icon(out completeIcon, 76, "ui_ico_tick").Hidden()
            )
            .With(this);
        // A row leaves the skip button less room than a long label takes, as German's "Überspringen" with its
        // price: the label keeps to one line and shrinks, rather than wrap its price under the button's edge.
        skipButton.labelTB!.textField.Wraps = false;
        return node;
    }

    public virtual void Init(QuestConditionModel condition)
    {
        _condition = condition;
        InitCompleteIcon();
        InitButtons();
    }

    /// <summary>The tick stays hidden until the condition is completed.</summary>
    protected virtual void InitCompleteIcon() => completeIcon.visible = false;

    public virtual void UpdateState()
    {
        if (_condition.completed)
            RemoveButtons();
        else
            UpdateButtons();
        ShowCompleteIcon(showsCompleteIcon && _condition.completed);
    }

    /// <summary>The tick of a completed condition; a kind may show more with it.</summary>
    protected virtual void ShowCompleteIcon(bool show) => completeIcon.visible = show;

    /// <summary>Rows whose item marks a completed condition by itself show no tick of their own.</summary>
    protected virtual bool showsCompleteIcon => true;

    public virtual void UpdateButtons()
    {
        UpdateHelpAndShareButton();
        if (skipButton.visible)
            UpdateSkipButton();
        skipButton.interactable = !_condition.isProcessing;
    }

    public void Clear() => RemoveButtons();

    /// <summary>Shows a button with this as its only listener.</summary>
    protected static void Offer(BaseButton button, Action click)
    {
        button.onClick.RemoveAll();
        button.onClick.Add(click);
        button.visible = true;
    }

    protected static void Withdraw(params ReadOnlySpan<BaseButton> buttons)
    {
        foreach (var button in buttons)
        {
            button.onClick.RemoveAll();
            button.visible = false;
        }
    }

    /// <summary>The skip button's size, which follows the buttons beside it.</summary>
    protected virtual ButtonSize skipSize => ButtonSize.Small;

    /// <summary>What a kind shows before the common buttons.</summary>
    protected virtual UiNode? BuildOwnPart() => null;

    protected virtual void InitButtons()
    {
        InitSkipButton();
        Offer(helpButton, _condition.Help);
        Offer(shareButton, _condition.Help);
    }

    protected virtual void InitSkipButton()
    {
        if (_condition.canBeSkipped)
            OfferSkip();
    }

    protected void OfferSkip(string alias = "ui_btn_skip")
    {
        skipButton.Init(Translator.Translate(alias));
        Offer(skipButton, () =>
        {
            OnSkipButtonClick();
            if (!IsDestroyed)
                skipButton.interactable = !_condition.isProcessing;
        });
    }

    protected virtual void OnSkipButtonClick() => _condition.Skip();

    protected virtual void UpdateSkipButton() => skipButton.SetPrice(_condition.skipPrice);

    // Both are offered at first; the first update keeps at most one.
    protected virtual void UpdateHelpAndShareButton()
    {
        if (!helpButton.visible || !shareButton.visible)
            return;
        _condition.UpdateHelperAction();
        var canHelp = !_condition.completed && _condition.CanHelp();
        shareButton.visible = canHelp && _condition.IsRequiredSharePost();
        helpButton.visible = canHelp && !shareButton.visible;
        helpButton.SetLabel(GetHelpButtonLabel());
    }

    protected virtual string? GetHelpButtonLabel() => _condition.GetHelpButtonLabel();

    protected virtual void RemoveButtons() => Withdraw(skipButton, helpButton, shareButton);
}
