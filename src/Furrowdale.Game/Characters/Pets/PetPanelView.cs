namespace Furrowdale.Characters.Looks;

// TODO(looks): build this; so far it holds only what the HUD calls, and is inert.
public class PetPanelView : UIComponent
{
    private NotificationButtonSmall item = null!;

    public void SetModel(PetPanelModel model) => visible = false;

    public void SetNotificationNumber(int number) => item.SetNotificationNumber(number);

    [Template("Prefabs/Panels/PetPanelView")]
    private Node Build() => Kit.Row(Kit.HudButton(out item, "ui_icon_pet", 76));
}
