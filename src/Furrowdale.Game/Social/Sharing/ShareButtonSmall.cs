/*
 * A small icon button whose Init sets both its frame and its horn icon.
 */
namespace Furrowdale.Social;

public class ShareButtonSmall : BaseButton
{
    public void Init(string hintAlias)
    {
        Init(UIAssets.GetFrame(UITextureNames.ui_btn_use_small));
        SetIcon(UIAssets.GetFrame(UITextureNames.ui_icon_horn));
    }
}
