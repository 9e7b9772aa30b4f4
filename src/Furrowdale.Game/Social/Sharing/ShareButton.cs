namespace Furrowdale.Social;

/// <summary>The button that shares an achievement; it labels itself.</summary>
public class ShareButton : ActionButtonBig
{
    protected override void OnCreated() => Init(Translator.Translate("ui_button_share"));
}

public class ShareButtonSmall : BaseButton
{
    public void Init(string hintAlias)
    {
        Init(UIAssets.GetFrame(UITextureNames.ui_btn_use_small));
        SetIcon(UIAssets.GetFrame(UITextureNames.ui_icon_horn));
    }
}
