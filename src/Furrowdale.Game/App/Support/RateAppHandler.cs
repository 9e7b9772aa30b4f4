namespace Furrowdale.App;

// TODO(app): build this; so far it holds only what its callers need, and is inert.
public class RateAppHandler
{
    public RateAppHandler(UserInterfaceModel uiModel) { }

    public PlayerModel? player { get; set; }

    public void OnLevelChanged(LevelData level) { }
}
