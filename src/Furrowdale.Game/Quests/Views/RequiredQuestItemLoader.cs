namespace Furrowdale.Quests;

// TODO(quests): the row of quests; so far it shows only its description.
public class RequiredQuestItemLoader : UIComponent
{
    public readonly Signal<int> showQuestWindowSignal = new();

    TextBox description = null!;

    public string? descriptionAlias { private get; set; }

    public static UiNode Build(out RequiredQuestItemLoader loader, float width)
    {
        loader = new();
        return Kit.Column(Kit.Text(out loader.description)).Sized(width, 0).With(loader);
    }

    public void Show(IReadOnlyList<IQuestLocker> quests) => description.text = Library.Translate(descriptionAlias);
}
