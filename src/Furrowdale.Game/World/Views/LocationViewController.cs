namespace Furrowdale.World;

// TODO(world): build this; so far it only paints the background green and reports the location drawn.
public class LocationViewController : Component
{
    public void SetDependencies(UserData userData) =>
        userData.locationHandler.locationChangedSignal.Add(() =>
        {
            userData.locationHandler.activeModel!.OnDrawViewComplete();
            userData.locationHandler.OnLocationReady();
        });

    public void Init() => Camera.Main.Background = Color.FromRgb(0x8fca52);
}
