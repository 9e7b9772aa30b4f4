/*
 * Draws a resource's icon beside a text built from stored values. The setters only store, so a
 * change shows once DrawItem runs. SetTitleText ignores the text passed to it and picks a dash, a
 * sum or the plain amount; a subclass can change the plain form through TitleWithoutExtraAmount.
 */
namespace Furrowdale.Trading;

/// <summary>A reward with its amount, or its amount, what is added to it, and the sum.</summary>
public class CaravanRewardView : BaseRenderableItem
{
    protected AbstractResourceData? resourceData;
    protected int amount;
    protected int extraAmount;
    bool unknown;

    /// <summary>
    /// Runs from the row's start to the end of the text, plus 2; without a title it is just 2.
    /// </summary>
    public override float baseWidth => (title?.UiNode.AnchoredPosition.X ?? 0) + (title?.textWidth ?? 0) + 2;

    public virtual void Init(AbstractResourceData? resource)
    {
        resourceData = resource;
        icon?.canvasGroup.TakesHits = true;
    }

    public void SetAmount(int amount) => this.amount = amount;

    public void SetExtraAmount(int extra) => extraAmount = extra;

    /// <summary>A reward not yet known, drawn as a dash.</summary>
    public void SetUnknown(bool value) => unknown = value;

    public string shownText => title?.text ?? "";

    public override void DrawItem()
    {
        SetIconUrl(GetIconUrl());
        SetTitleText("");
    }

    protected override TextBox.TextBoxAlign GetTitleAlign() => TextBox.TextBoxAlign.Vertical;

    protected override string? GetIconUrl() => resourceData?.iconUrl;

    /// <summary>
    /// The dash wins over any amounts. Otherwise 100 with an extra 20 reads "100 + 20 = 120", and
    /// with an extra of 0 just "100".
    /// </summary>
    protected override void SetTitleText(string text) =>
        base.SetTitleText(
            unknown ? "–"
            : extraAmount != 0 ? $"{amount} + {extraAmount} = {amount + extraAmount}"
            : TitleWithoutExtraAmount()
        );

    protected virtual string TitleWithoutExtraAmount() => $"{amount}";

    public static UiNode Build(out CaravanRewardView view) => Build(view = new(), out _);

    protected static UiNode Build<T>(T view, out UiNode picture)
        where T : CaravanRewardView =>
        Kit.Row(10, Kit.Picture(out view.imageLoader, 64).Ref(out picture), Kit.Line(out view.title, TextStyles.Number))
            .With(view);
}
