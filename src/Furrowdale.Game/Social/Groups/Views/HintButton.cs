namespace Furrowdale.Social.Groups;

/// <summary>A button that shows a text in a hint at itself.</summary>
public class HintButton : BaseButton
{
    public string text { get; set; } = "";

    protected override IHintView? CreateHint() => Templates.Create<HintBaseView>(HintBaseView.TEMPLATE);

    protected override void InitHint() => (hint as HintBaseView)?.Init(null, text);
}
