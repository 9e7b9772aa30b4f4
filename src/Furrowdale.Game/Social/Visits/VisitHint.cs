namespace Furrowdale.Social;

/// <summary>The host's greeting: who they are and the name of their village.</summary>
public class VisitHint : HintBaseView
{
    public UserModel? user { get; private set; }

    public void Init(IUser user)
    {
        this.user = user as UserModel;
        var village = this.user?.GetShownVillageName() ?? "";
        Init(
            null,
            $"{Translator.Translate("ui_visit_hint_greeting")} {RichText.AsTyped(user.name)} {RichText.AsTyped(village)}".Trim()
        );
    }

    [Template("Prefabs/Hints/HintViews/VisitHint")]
    private Node Build() => Kit.Hint(this);
}
