/*
 * Shows a label, the points icon and a number that counts from the value last shown to a newly
 * reported one. Init must come before the first UpdateAmountText, which starts a tween that writes
 * the shared amount and redraws the text at each step.
 */
namespace Furrowdale.Seasons;

/// <summary>How many points the next level still asks, counting towards what the reward track reports.</summary>
public class SeasonResourceToNextLevelView : UIComponent
{
    TextBox label = null!;
    ImageLoader icon = null!;
    TextBox amountTB = null!;
    /// <summary>
    /// Null until Init sets it to 0, so the first report counts up from 0 and earlier ones are
    /// ignored.
    /// </summary>
    float? amount;
    Tween? tween;

    public override void Init()
    {
        base.Init();
        amount = 0;
        label.text = Translator.Translate("ui_season_resource_to_next_level_label");
    }

    public void DrawView(string? resourceIconUrl, int amountToNextLevel) => icon.LoadImage(resourceIconUrl);

    public void UpdateAmountText(int newAmount, float seconds)
    {
        if (amount is not { } shown)
            return;
        // With nothing to count, a running tween is stopped so that it can't move the number away
        // again.
        if ((int)shown == newAmount)
        {
            tween?.Kill();
            DrawResourceAmount();
            return;
        }
        tween = Tween
            .Between(shown, newAmount, seconds, value =>
            {
                // Cut to a whole number, so 12.7 is kept and shown as 12.
                amount = (int)value;
                DrawResourceAmount();
            })
            .WithTarget(this)
            .OnComplete(() => DrawResourceAmount());
    }

    void DrawResourceAmount() => amountTB.text = $"{Math.Round(amount ?? 0)}";

    protected override void OnRemovedFromStage()
    {
        tween?.Kill();
        base.OnRemovedFromStage();
    }

    [Template("Prefabs/Windows/Season/SeasonResourceToNextLevelView")]
    Node Build() =>
        Kit.Row(
                8,
                Kit.Line(out label, TextStyles.Small),
                Kit.Picture(out icon, 40),
                Kit.Line(out amountTB, TextStyles.Number)
            )
            .With(this);
}
