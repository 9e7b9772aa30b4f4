namespace Furrowdale.Quests;

/// <summary>The quest that must be finished first; a tap on it leads to the quest.</summary>
public class LockedQuestView : UIComponent
{
    public readonly Signal showQuestWindowSignal = new();

    ImageLoader questIcon = null!;
    ButtonExt questButton = null!;
    TextBox questDescriptionLabel = null!;

    protected virtual string descriptionText => Translator.Translate("ui_outfit_locked_by_quest");

    /// <summary>A view that is itself the way to the quest gives its icon room enough to be seen as such.</summary>
    public static UiNode Build<T>(out T view, float width, float iconSize = 56)
        where T : LockedQuestView, new()
    {
        view = new();
        return Kit.Row(
                4,
                Kit.Picture(out view.questIcon, iconSize),
                Kit.Text(out view.questDescriptionLabel, TextStyles.Caption with { textSize = 22 })
                    .Sized(width - iconSize - 4, Math.Max(64, iconSize))
            )
            .Hittable()
            .With(out view.questButton)
            .With(view);
    }

    public override void Init()
    {
        base.Init();
        questDescriptionLabel.text = descriptionText;
    }

    public void SetIcon(string? iconUrl) => questIcon.LoadImage(iconUrl);

    public void SetDescriptionVisible(bool value) => questDescriptionLabel.visible = value;

    protected override void OnCreated() => ListenForLife(questButton.onClick, showQuestWindowSignal.Invoke);
}

/// <summary>The same, with a text of its owner's.</summary>
public class LockedQuestWareView : LockedQuestView
{
    string _questDescription = "";

    protected override string descriptionText => _questDescription;

    public void Init(string description)
    {
        SetDescription(description);
        Init();
    }

    public void SetDescription(string text) => _questDescription = text;
}
