namespace Furrowdale.Hud;

// TODO(hud): build this; so far it holds only what its callers need, and is inert.
public class TopPanelModel
{
    public Signal<GameResource> showMilestoneLevelUpWindowSignal { get; } = new();

    public void UpdateAvatarModifierView(ModifierModel? modifier) { }
}
