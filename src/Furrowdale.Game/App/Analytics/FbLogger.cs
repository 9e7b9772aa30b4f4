namespace Furrowdale.App;

// TODO(app): build this; so far it holds only what its callers need, and is inert.
public class FbLogger
{
    public FacebookLogger Facebook { get; } = new();

    public void SetPreferences(PlayerPreferences preferences) { }

    public void LevelUp(int level) { }

    public void VipLevelChange(int level) { }

    public void EarnVirtualCurrency(int amount, string reason) { }

    public void SpendVirtualCurrency(int amount, string reason) { }
}
