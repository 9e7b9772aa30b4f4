/*
 * Fills and hides the optional lines of a hint. Frame creates those lines hidden and stores them
 * in the fields, after the parts that a derived kind passes in, and the Show and Set methods then
 * reveal them as data arrives. When the hint is deactivated, it tells its listeners and lets them
 * go.
 */
namespace Furrowdale.Objects;

/// <summary>The hint over an object: its name, who gave it, who works there for a quest, and how long it stays.</summary>
public class ObjectHintBase : HintBase
{
    /// <summary>
    /// Listeners are dropped after each hiding, so they must be added again every time the hint is
    /// shown.
    /// </summary>
    public readonly Signal hideSignal = new();

    /// <summary>
    /// These fields stay null until Frame has run, and the methods below do nothing to a line that
    /// is null.
    /// </summary>
    TextHintDecorator? fromUserField;
    CharacterIconHintDecorator? fakeWorkerIcons;
    CharacterHintDecorator? fakeWorkerField;
    TextTimerHintDecorator? fakeWorkTimerField;
    TextTimerHintDecorator? lifeTimerField;

    public void ShowFakeWorkerFields(bool value)
    {
        fakeWorkerIcons?.visible = value;
        fakeWorkerField?.visible = value;
        fakeWorkTimerField?.visible = value;
    }

    public void SetFakeWorkers(List<CharacterModel> workers, BaseTimer timer)
    {
        // An empty list hides all three lines and leaves their old contents alone.
        ShowFakeWorkerFields(workers.Count > 0);
        if (workers.Count == 0)
            return;
        fakeWorkerIcons?.SetCharacters(workers);
        fakeWorkerField?.SetCharacters(workers, "ui_is_working", "ui_are_working");
        fakeWorkTimerField?.SetLabel(Translator.Translate("ui_time_left"));
        fakeWorkTimerField?.SetTimer(timer);
    }

    /// <summary>
    /// Null hides the line; a user without a name is shown with an empty one.
    /// </summary>
    public void ShowFromUserField(UserModel? user)
    {
        fromUserField?.visible = user != null;
        if (user != null)
            fromUserField?.text = Translator.Translate("ui_hint_gift_from", new() { ["name"] = user.name ?? "" });
    }

    public void ShowLifetimeField(BaseTimer timer)
    {
        if (lifeTimerField == null)
            return;
        lifeTimerField.SetLabel(Translator.Translate("ui_object_life_time_left") + ":");
        lifeTimerField.SetUSTimeFormat();
        lifeTimerField.SetTimer(timer);
        lifeTimerField.visible = true;
    }

    protected override void OnDeactivated()
    {
        // Listeners are called before they are removed, and before the base class does its own
        // part.
        hideSignal.Invoke();
        hideSignal.RemoveAll();
        base.OnDeactivated();
    }

    /// <summary>The template of a kind of hint: its own parts, and then those that every object has.</summary>
    protected UiNode Frame(params ReadOnlySpan<Node?> parts) =>
        Kit.WorldHint(
            this,
            [
                .. parts,
                Kit.Icons(out (fakeWorkerIcons = new()).iconsLoader).With(fakeWorkerIcons).Hidden(),
                Kit.HintLine<CharacterHintDecorator>(out fakeWorkerField).Hidden(),
                Kit.HintLine<TextTimerHintDecorator>(out fakeWorkTimerField).Hidden(),
                Kit.HintLine<TextHintDecorator>(out fromUserField).Hidden(),
                Kit.HintLine<TextTimerHintDecorator>(out lifeTimerField).Hidden(),
            ]
        );

    /// <summary>
    /// The plain hint adds no parts of its own, so it consists of the shared lines alone.
    /// </summary>
    [Template("Prefabs/Hints/ObjectHintBase")]
    Node Build() => Frame();
}
