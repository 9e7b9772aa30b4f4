namespace Furrowdale.App;

/// <summary>Reports what the player does to the analytics service: nothing before login, and nothing for developers.</summary>
public partial class FbLogger
{
    public const string TRANSACTION_ID = "transaction_id";

    private PlayerPreferences? userPreferences;

#pragma warning disable IDE1006 // as the game's design names it
    public FacebookAnalytics Facebook { get; } = new();
#pragma warning restore IDE1006

    public void SetPreferences(PlayerPreferences value)
    {
        userPreferences = value;
        Facebook.enabled = value.analyticsEnabled;
    }

    /// <summary>The target is sent as a text even when it is empty; the value only when it is above 0.</summary>
    public void LogEvent(
        string name,
        string targetName = "",
        object? target = null,
        int value = 0,
        params IEnumerable<(string name, object? value)> other
    )
    {
        Logger.LogInfo($"[app event] {name}, target_name: {targetName}, target: {target}, value: {value}");
        if (userPreferences is not { analyticsEnabled: true })
            return;
        var parameters = new OrderedDictionary<string, object?> { [targetName] = $"{target}" };
        if (value > 0)
            parameters["value"] = value;
        foreach (var parameter in other)
            parameters[parameter.name] = parameter.value;
        Platform.Analytics.Send(name, parameters);
    }

    public void Purchase(params IEnumerable<(string, object?)> data)
    {
        LogEvent("purchase", other: data);
        Facebook.LogEvent("purchase complete");
    }

    public void BeginCheckout(params IEnumerable<(string, object?)> data)
    {
        LogEvent("begin_checkout", other: data);
        Facebook.LogEvent("purchase");
    }

    public void DeclineCheckout(params IEnumerable<(string, object?)> data) =>
        LogEvent("decline_checkout", other: data);
}
