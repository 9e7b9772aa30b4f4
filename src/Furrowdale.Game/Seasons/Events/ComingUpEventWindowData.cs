namespace Furrowdale.Seasons;

/// <summary>The info window of the tap on the fair green when no event runs.</summary>
public class ComingUpEventWindowData : IInfoWindowData
{
    public string? headerAlias => Library.Instance.config.comingUpEventHeader;
    public string? messageAlias => Library.Instance.config.comingUpEventMessage;
    public int imageFileId => Library.Instance.config.comingUpEventImageFileId;
    public string windowType => "info";
    public Dictionary<string, string>? messageReplaceParams => null;
}
