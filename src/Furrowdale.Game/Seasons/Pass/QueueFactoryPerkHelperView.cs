namespace Furrowdale.Seasons;

// TODO(seasons): the pictures of the pass and of the season's resource, and a line for each kind of perk.
/// <summary>Offers the premium pass in the window of a queue factory that its perks would boost.</summary>
public class QueueFactoryPerkHelperView : UIComponent
{
    ImageLoader icon = null!;
    BaseButton button = null!;

    public Signal buttonSignal => button.onClick;

    public void Draw(List<PerkGameResource> perks) => icon.LoadImage(perks[0].iconUrl);

    [Template("Prefabs/Windows/QueueFactory/QueueFactoryPerkHelperView")]
    Node Build() => Kit.Card(Kit.Picture(out icon, 80)).AsButton(out button);
}
