/*
 * Shows the day's quests as a scrolling list above an ornament, which Build lays at the foot of
 * the same box and hands to the loader for AfterDataSet to show or hide.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>The list of the day's quests, with an ornament under a short list.</summary>
public class DailyTaskLoader : ScrollableItemLoader<DailyTaskItem, DailyTaskQuestModel>
{
    DecorationOrnamentView loaderDecoration = null!;

    protected override void AfterDataSet()
    {
        base.AfterDataSet();
        // Six quests still leave the ornament in view; seven hide it.
        loaderDecoration.visible = data.Count < 7;
    }

    public static UiNode Build(out DailyTaskLoader loader, float width, float height)
    {
        var node = Ui.Box(
                Kit.List(out loader, width, height - 60).Pin(Place.Top),
                Kit.Ornament(out var ornament, 300).Pin(Place.Bottom)
            )
            .Sized(width, height);
        loader.loaderDecoration = ornament;
        return node;
    }
}
