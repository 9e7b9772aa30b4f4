/*
 * Draws a generator's hint with its skip and upgrade buttons, and for a rechargeable one also a
 * progress bar. Build creates the controls and assigns the fields, so it has to run before
 * OnCreated attaches the clicks and before any setter is used. Clicks leave through SkipSignal and
 * upgradeSignal, and the owner does the actual work. GeneratorHintButtonsGroup decides which
 * buttons are seen and remembers isUpgradable, which the hint reads back.
 */
namespace Furrowdale.Objects.Production;

/// <summary>The hint of a generator or a crop: what it yields and when, with buttons to skip and to upgrade.</summary>
public class GeneratorHint : CropHint
{
    const int ARROW_DELAY_MS = 800;
    const int ARROW_JUMP = 70;

#pragma warning disable IDE1006 // as the game's design names it
    public readonly Signal SkipSignal = new();
#pragma warning restore IDE1006
    public readonly Signal upgradeSignal = new();
    GeneratorHintButtonsGroup buttonsGroup = null!;
    ArrowPointer? arrowPointer;
    uint showArrowPointerTimeout;

    public bool isProcessing
    {
        // Locks the skip button while a request for the generator is under way, and frees it when
        // set to false.
        set => skipButton.interactable = !value;
    }

    public void SetPrice(int price) => skipButton.SetPrice(price);

    public void SetButtons(bool isUpgradable, bool isSkip) => buttonsGroup.SetButtons(isUpgradable, isSkip);

    /// <summary>
    /// The value is passed on as isSkip, so true shows the skip button and false hides it. The
    /// upgrade button stays as it was last set.
    /// </summary>
    public override void HideSkipButton(bool value) => SetButtons(buttonsGroup.isUpgradable, value);

    public void AttractAttentionOnUpgrade()
    {
        if (!buttonsGroup.isUpgradable)
            return;
        // Drops an arrow still waiting to appear, so repeated calls lead to one arrow, 800 ms
        // after the last of them.
        Ticker.ClearTimeout(showArrowPointerTimeout);
        showArrowPointerTimeout = Ticker.SetTimeout(ShowArrowPointer, ARROW_DELAY_MS);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        skipButton.Init(Translator.Translate("ui_button_skip"));
        skipButton.onClick.Add(OnSkipButtonClick);
        buttonsGroup.upgradeButton.onClick.Add(upgradeSignal.Invoke);
        // Both buttons start hidden, and with them the whole row, until the owner says which
        // apply.
        SetButtons(isUpgradable: false, isSkip: false);
    }

    protected override void OnDestroyed()
    {
        // A timeout still pending would otherwise try to put an arrow on a button that is gone.
        Ticker.ClearTimeout(showArrowPointerTimeout);
        base.OnDestroyed();
    }

    /// <summary>
    /// Shared by both templates: the parts given come first, then the buttons, then the field for
    /// random rewards. It also assigns buttonsGroup, so a template that does not go through it
    /// leaves OnCreated with a null group.
    /// </summary>
    protected UiNode GeneratorFrame(params ReadOnlySpan<Node?> parts) =>
        ProductionFrame([
            .. parts,
            GeneratorHintButtonsGroup.Build(out buttonsGroup, out skipButton),
            Kit.HintPart(out useRandomsField),
        ]);

    void OnSkipButtonClick()
    {
        // Disabled before the signal goes out, so a second click cannot ask for another skip while
        // the hint is closing.
        skipButton.interactable = false;
        SkipSignal.Invoke();
        ApplicationBase.userData.uiModel.HideHintView();
    }

    void ShowArrowPointer()
    {
        // An arrow from an earlier call is destroyed first, so that two never sit on the same
        // button.
        arrowPointer?.Node.Destroy();
        arrowPointer = Templates.Create<ArrowPointer>(buttonsGroup.upgradeButton.Node);
        arrowPointer.UiNode.SetAnchors(new(1, 0.5f), new(1, 0.5f));
        arrowPointer.UiNode.At(0, 0);
        arrowPointer.DrawRight();
        arrowPointer.AnimateInfinityHorizontalJump(ARROW_JUMP);
    }

    [Template("Prefabs/Hints/GeneratorHint")]
    Node Build() => GeneratorFrame();
}

/// <summary>The skip and upgrade buttons, side by side. With both there, the second loses its label.</summary>
public class GeneratorHintButtonsGroup : UiElement
{
    PremiumButtonBig skipButton = null!;

    public UpgradeButton upgradeButton { get; private set; } = null!;
    public bool isUpgradable { get; private set; }

    public static UiNode Build(out GeneratorHintButtonsGroup group, out PremiumButtonBig skipButton)
    {
        var (skip, upgrade) = (Kit.PriceButton(out skipButton, ButtonSize.Small), UpgradeButton.Build());
        // The group is built around buttons that already exist, and the skip button is also handed
        // to the hint, so both hold the same one.
        group = new() { skipButton = skipButton, upgradeButton = upgrade.Get<UpgradeButton>()! };
        return Kit.Row(12, skip, upgrade).With(group);
    }

    public void SetButtons(bool isUpgradable, bool isSkip)
    {
        // With neither button wanted the whole row is switched off, not just its parts.
        Node.Active = isUpgradable || isSkip;
        upgradeButton.visible = this.isUpgradable = isUpgradable;
        upgradeButton.SetLabel(Translator.Translate("ui_button_upgrade"));
        // The upgrade button turns small only when the skip button stands beside it.
        upgradeButton.SetButtonSize(isSmall: isSkip);
        skipButton.visible = isSkip;
    }
}

/// <summary>A generator's hint with a bar that fills as the next recharge comes nearer.</summary>
public class RechargableGeneratorHint : GeneratorHint
{
    RechargeProgressBar rechargeBar = null!;

    public void Init(int maxRechargeCount) => rechargeBar.Init(maxRechargeCount);

    /// <summary>
    /// With a value of 3 it shows "+ 3" and the description until the generator is full, and then
    /// "3" alone with no plus. Nothing happens without a result field.
    /// </summary>
    public void SetResultValues(int resultValue, string description, string? iconUrl, bool isFull) =>
        resultField?.SetResultProperties(
            isFull ? "" : $"+ {resultValue}",
            null,
            isFull ? $"{resultValue}" : description,
            iconUrl
        );

    public void SetRechargeBarValues(string text, int value) => rechargeBar.SetBarValues(text, value);

    [Template("Prefabs/Hints/RechargableGeneratorHint")]
    Node Build() =>
        GeneratorFrame(Kit.Text("recharge_alias", TextStyles.Caption), Kit.Progress(out rechargeBar, 240, 34));
}

public class RechargeProgressBar : BaseProgressBar
{
    /// <summary>
    /// Has to be called before SetBarValues, which works out the fill from a value measured against
    /// this maximum.
    /// </summary>
    public void Init(int maxValue)
    {
        Init();
        maximum = maxValue;
    }

    public void SetBarValues(string text, int value)
    {
        barFill.SetProgress(CalculatePercent(value));
        barFill.SetText(text);
    }
}
