namespace Furrowdale.Quests.Containers;

/// <summary>A blank cell of a list of episodes.</summary>
public class EmptyEpisodeItem : BaseRenderableItem
{
    public const string TEMPLATE = "Prefabs/Items/EmptyEpisodeItem";

    public override void DrawItem() { }

    [Template(TEMPLATE)]
    Node Build() => Kit.EmptySlot(EpisodeItem.SIZE, EpisodeItem.SIZE, plus: false);
}
