namespace Furrowdale.Engine.Device;

/// <summary>Support by mail. Answers arrive in the player's mail program, so the game never holds unread ones.</summary>
internal sealed class MailHelpDesk : IHelpDesk
{
    public void Contact(string address, string subject, IReadOnlyDictionary<string, string> details)
    {
        var body = "\n\n" + string.Join('\n', details.Select(detail => $"{detail.Key}: {detail.Value}"));
        Platform.OpenLink(
            $"mailto:{address}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}"
        );
    }

    public Task<int> CountUnreadMessages() => Task.FromResult(0);
}
