namespace Furrowdale.Trading;

/// <summary>Town points as a reward: a name, a description and a picture, and no resource behind them.</summary>
public class TownExperienceResourceData
{
    public string name => field ??= Translator.Translate("town_point");
    public string description => field ??= Translator.Translate("town_point_description");
    public string iconTexture => UITextureNames.ui_icon_town_point;
}
