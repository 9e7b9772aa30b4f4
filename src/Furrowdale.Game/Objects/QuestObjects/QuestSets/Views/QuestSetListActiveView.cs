/*
 * Puts a heading over the list of a set's quests, scrolls to the active quest once the list is
 * drawn, and hands out the loader's own animateRewardSignal, so that a listener needs no access to
 * the loader.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>The quest set window's list of a running cycle, under its title.</summary>
public class QuestSetListActiveView : QuestSetActiveView
{
    TextBox title = null!;

    public override Signal<UiNode, Vector2> animateRewardSignal => loader.animateRewardSignal;

    public override void Init()
    {
        base.Init();
        title.text = Translator.Translate("ui_quest_set_task_title");
    }

    protected override void AfterDrawList() => loader.ScrollToActiveQuest();

    public static UiNode Build(out QuestSetListActiveView view, float width, float height)
    {
        view = new();
        return Kit.Column(10, Kit.Heading(out view.title), Kit.List(out view.loader, width, height)).With(view);
    }
}
