namespace Furrowdale.UI;

/// <summary>Congratulations. A type that the library does not know gets the plain frameless view.</summary>
public class FramelessWindowModel : WindowBaseModel
{
    public FramelessWindowModel(string type = "frameless")
        : base(type)
    {
        headerText = Translator.Translate("ui_congratulations") + "!";
        if (Library.Instance.GetWindowConfig(type) == null)
            AddWindowConfig();
    }

    protected virtual void AddWindowConfig() =>
        Library.Instance.AddWindowConfig(type, new FramelessWindowConfig("frameless"));
}

/// <summary>A configuration with nothing but a type.</summary>
public class FramelessWindowConfig(string type) : WindowConfigData(new() { type = type });

/// <summary>A window that stands on the dimmed map under a golden ribbon.</summary>
[Window("frameless")]
public class FramelessWindow : BaseWindow
{
    protected override void InitHeader() => header = Templates.Create<RewardHeader>();

    [Template("Prefabs/Windows/FramelessWindow/FramelessWindow")]
    private Node Build() => Kit.FramelessWindow(1100, 0, Ui.Image(UIAssets.GetFrame("ui_icon_trophy")).Sized(320));
}
