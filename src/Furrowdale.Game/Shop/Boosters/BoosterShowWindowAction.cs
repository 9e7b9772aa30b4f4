namespace Furrowdale.Shop;

/// <summary>Opens the booster window with only the given tabs and, if any are given, only those resources.</summary>
public class BoosterShowWindowAction(
    ObjectModel? target,
    IUserData userData,
    List<string> boosterTypes,
    List<int>? resourceIds = null
) : AbstractObjectAction(target!, userData)
{
    public BoosterWindowModel windowParameters { get; } = new(target, boosterTypes, resourceIds);

    public override string cursorIconTextureName => "fertilize";

    public override void Execute()
    {
        userData.uiModel.CloseAllWindowsAndPanels();
        Ticker.CallOnNextFrame(() => userData.uiModel.ShowWindow(windowParameters));
    }
}
