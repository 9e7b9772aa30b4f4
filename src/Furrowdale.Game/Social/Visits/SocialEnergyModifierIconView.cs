/*
 * Fills the hint of a modifier icon from the resource that Init stores, so Init has to come before
 * the hint is asked for. While the resource has a social random modifier the hint gets that
 * modifier's title and description; otherwise, or with no resource, it gets the modifier info,
 * with the active season's text as description where there is one.
 */
namespace Furrowdale.Social;

/// <summary>The star beside the visit's slots, which tells what makes the finds better.</summary>
public class SocialEnergyModifierIconView : ModifierIconView
{
    RenewableResource? resource;

    public void Init(RenewableResource resource) => this.resource = resource;

    protected override IHintView? CreateHint() => Templates.Create<ModifierViewHint>();

    public override IHintView? GetHintInstance()
    {
        // A hint that the base already holds is filled again on each call, so its text follows the
        // resource's present state.
        var hint = base.GetHintInstance() ?? CreateHint();
        if (hint is ModifierViewHint view)
            InitHint(view);
        return hint;
    }

    void InitHint(ModifierViewHint view)
    {
        if (resource?.GetSocialRandomModifier() != null)
            view.Init(
                ModifierViewHint.GetTitle(ModifierType.SOCIAL_RANDOM),
                ModifierViewHint.GetDescription(ModifierType.SOCIAL_RANDOM, null)
            );
        else
        {
            view.SetModifierInfo(ModifierType.SOCIAL_RANDOM, null);
            if (resource?.activeSeason?.ui.modifierHelperHintDescriptionAlias is { } alias)
                view.UpdateDescription(Translator.Translate(alias));
        }
    }
}
