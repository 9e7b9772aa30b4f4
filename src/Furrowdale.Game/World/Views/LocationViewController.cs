namespace Furrowdale.World;

// TODO(world): build this; so far it only paints the background green.
public class LocationViewController : Component
{
    public void SetDependencies(UserData userData) { }

    public void Init() => Camera.Main.Background = Color.FromRgb(0x8fca52);
}
