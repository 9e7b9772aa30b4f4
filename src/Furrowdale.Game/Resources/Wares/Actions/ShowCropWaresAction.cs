namespace Furrowdale.Resources;

/// <summary>The main action of an empty plot: offers the seeds, making some shine when a guide points at them.</summary>
public class ShowCropWaresAction(ObjectModel target, IUserData userData, List<int>? highlightWareIds = null)
    : ShowPanelAction(target, userData)
{
    public override string cursorIconTextureName => "plant";

    protected override PanelModelBase CreatePanelModel() =>
        new CropWarePanelModel(
            (UserData)userData,
            Library.Instance.GetWareCategoriesByNames([WareCategory.PLANTS]),
            null,
            null,
            false,
            target
        );

    protected override void AfterExecute()
    {
        // The panel takes the highlight on every showing and then forgets it.
        ((WarePanelModel)model).highlightWareIds = highlightWareIds;
        base.AfterExecute();
    }
}
