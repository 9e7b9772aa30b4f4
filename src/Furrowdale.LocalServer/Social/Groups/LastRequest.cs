namespace Furrowdale.LocalServer;

/// <summary>The player's last request for a resource, which holds the next one back until its end.</summary>
public sealed class LastRequest
{
    public string Id { get; set; } = "";
    public long End { get; set; }
}
