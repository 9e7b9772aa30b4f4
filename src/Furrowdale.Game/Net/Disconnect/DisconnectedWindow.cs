namespace Furrowdale.Net;

/// <summary>Says that the link to the server is lost; its button is the only way out.</summary>
[Window("disconnect")]
public class DisconnectedWindow : BaseInfoWindow
{
    private DisconnectWindowConfig settings => (DisconnectWindowConfig)config;

    protected override string GetMessage() => Translator.Translate(settings.GetMessageAlias());

    protected override string GetImageUrl() => settings.backgroundImageUrl;

    protected override string GetButtonLabel() => Translator.Translate("ui_button_refresh");

    protected override void ButtonHandler() => ((DisconnectWindowModel)model).HandleRefreshButtonClick();

    [Template("Prefabs/Windows/DisconnectedWindow")]
    private Node Build() => InfoLayout();
}
