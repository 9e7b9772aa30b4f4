namespace Furrowdale.Quests;

// TODO(quests): build this; so far it holds only what the HUD calls, and is inert. Its column is free from 210 below the top to 190 above the bottom.
public class QuestPanelView : BasePanel
{
    public void Init(QuestPanelModel model) { }

    [Template("Prefabs/Panels/QuestPanelView")]
    private Node Build() => Sliding(Place.Left, 220, Ui.Box().Dock(Place.Left, 150, new(10, 210, 0, 190)));
}
