namespace Furrowdale.App;

/// <summary>Sends the few events that go to the social network. They share the analytics service, under a prefix.</summary>
public class FacebookAnalytics
{
    private const string PREFIX = "social/";

    public bool enabled { get; set; }

    public void LevelUp(int level) => LogEvent($"level_{level}");

    public void LogEvent(string name, float? value = null, IReadOnlyDictionary<string, object?>? parameters = null)
    {
        Logger.LogInfo($"[fb app event] {name}, value: {value}");
        if (!enabled)
            return;
        var all = parameters?.ToDictionary() ?? [];
        if (value != null)
            all["value_to_sum"] = value;
        Platform.Analytics.Send(PREFIX + name, all);
    }
}
