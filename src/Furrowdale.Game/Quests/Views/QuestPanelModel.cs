namespace Furrowdale.Quests;

// TODO(quests): build this; so far it holds only what the HUD calls, and is inert.
public class QuestPanelModel;
