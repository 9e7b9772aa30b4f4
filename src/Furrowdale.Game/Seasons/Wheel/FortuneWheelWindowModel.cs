namespace Furrowdale.Seasons;

/// <summary>The fortune wheel's window, about one wheel.</summary>
public class FortuneWheelWindowModel(FortuneWheelModel wheel) : UpgradableObjectWindowModel(wheel, WINDOW_TYPE)
{
    public const string WINDOW_TYPE = ObjectType.TYPE_FORTUNE_WHEEL;

    public override string? headerText => Translator.Translate("ui_window_header_fortune_wheel");
}
