namespace Furrowdale.Quests.Containers;

/// <summary>A labelled button of the episodes, with nothing of its own.</summary>
public class EpisodeButton : LabelButton;
