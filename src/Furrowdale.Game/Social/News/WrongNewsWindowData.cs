namespace Furrowdale.Social;

#pragma warning disable IDE1006 // as the game's design names it
/// <summary>Says why what a post shows can be shown no more.</summary>
public class WrongNewsWindowData(string? _messageAlias) : IInfoWindowData
#pragma warning restore IDE1006
{
    public string? headerAlias => "ui_wrong_news_window_header";
    public string? messageAlias => _messageAlias;
    public int imageFileId => 0;
    public string windowType => "info";
    public Dictionary<string, string>? messageReplaceParams => null;
}
