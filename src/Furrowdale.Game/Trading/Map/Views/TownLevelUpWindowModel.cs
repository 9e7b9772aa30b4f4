namespace Furrowdale.Trading;

/// <summary>The congratulations on a town's new level, with what it gave and an offer to share it.</summary>
public class TownLevelUpWindowModel(TownLevelUpShareModel shareModel) : WindowBaseModel("town_level_up")
{
    public TownLevelUpShareModel shareModel { get; } = shareModel;
    public List<LootModel> rewards { get; set; } = [];
    public override string? headerText => $"{shareModel.town.level}";
    public string? iconUrl => shareModel.town.itemIconUrl;

    public BaseShareLayout GetLayout() => shareModel.RenderShareLayout();

    /// <summary>What the new level gave falls into the interface as the window closes.</summary>
    public override void OnWindowClose()
    {
        base.OnWindowClose();
        var given = rewards;
        rewards = [];
        if (given.Count > 0)
            ApplicationBase.userData.resourcesHandler.DropInterfaceLoot(given);
    }
}
