namespace Furrowdale.Social;

/// <summary>The button that shares an achievement; it labels itself.</summary>
public class ShareButton : ActionButtonBig
{
    protected override void OnCreated() => Init(Translator.Translate("ui_button_share"));
}
