namespace Furrowdale.Objects.Production;

/// <summary>The hint of something that produces: what, how much of it, how soon, and how much the player has.</summary>
public class ResultProductionHint : CostHint
{
    protected TextTimerHintDecorator rechargeTimerField = null!;
    protected ImageLoader guaranteedIcon = null!;
    protected TextHintDecorator resourceAmount = null!;

    public void SetAmountText(string? text) => amountText?.text = string.IsNullOrEmpty(text) ? "x1" : text;

    public void SetTimer(BaseTimer? timer) => rechargeTimerField.SetTimer(timer);

    public void SetStaticTimerText(string text) => rechargeTimerField.SetTimeText(text);

    public void ShowTimer(bool visible) => rechargeTimerField.Node.Active = rechargeTimerField.visible = visible;

    public override void SetResultVisibility(bool visible)
    {
        ShowCost(true);
        resultField?.visible = visible;
    }

    public void SetStorageResourceAmount(int amount)
    {
        resourceAmount.visible = true;
        resourceAmount.text = $"{Translator.Translate("ui_hint_storage_resource_amount")}: {amount}";
    }

    public virtual void SetGuaranteedResource(string? iconUrl) => guaranteedIcon.LoadImage(iconUrl);

    public void ShowAccumulativeResult(int amount, int capacity, string? name, string? iconUrl, string? description)
    {
        SetAmountText($"{amount}/{capacity}");
        resultField?.SetResultProperties("", name, description, iconUrl);
    }

    /// <summary>The template of a kind: its own parts stand between the timer and the amount in storage.</summary>
    protected UiNode ProductionFrame(params ReadOnlySpan<Node?> parts) =>
        Frame([
            Kit.Row(8, Kit.Picture(out guaranteedIcon, 72), Kit.Line(out amountText, TextStyles.Number)),
            // "+1 in" and the time read as one line.
            Kit.Row(8, Kit.HintPart(out resultField).Hidden(), Kit.HintLine(out rechargeTimerField)),
            Kit.HintPart(out costField),
            .. parts,
            Kit.HintLine(out resourceAmount, TextStyles.Caption).Hidden(),
        ]);

    [Template("Prefabs/Hints/ResultProductionHint")]
    Node Build() => ProductionFrame(Kit.HintPart(out useRandomsField));
}
