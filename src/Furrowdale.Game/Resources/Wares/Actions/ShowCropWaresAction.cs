namespace Furrowdale.Resources;

/// <summary>The main action of an empty plot: offers the seeds.</summary>
public class ShowCropWaresAction(ObjectModel target, IUserData userData) : ShowPanelAction(target, userData)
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
}
