/*
 * Shows the rewards that using an object may bring as a titled set of icons, and hides itself when
 * there are none. Init chooses the item type and fills the loader. In the variant with odds,
 * UpdateChance passes the number of workers from the view through the loader to the dial of each
 * item. It reaches only items that the loader already holds, so it belongs after Init.
 */
namespace Furrowdale.Resources;

/// <summary>What using an object may also give; hidden when that is nothing.</summary>
public class UseRandomView : UIComponent
{
    public SimpleItemLoader itemLoader = null!;
    public TextBox titleText = null!;
    public ModifierIconView? modifierView;

    public virtual void Init(IReadOnlyCollection<IRenderableItem>? useRandomResources, string itemType)
    {
        itemLoader.Init(itemType);
        visible = useRandomResources is { Count: > 0 };
        if (!visible)
            return;
        titleText.text = Translator.Translate("ui_chance_to_get") + ":";
        // Null and empty lists have already returned above, hence the null-forgiving mark.
        itemLoader.Show([.. useRandomResources!]);
    }

    public void UpdateModifierView(ModifierHintModel hintModel)
    {
        modifierView?.visible = true;
        modifierView?.SetHintModel(hintModel);
    }

    public void ClearModifierView() => modifierView?.Clear();

    public void Clear() => itemLoader.Clear();

    protected override void AfterRemovedFromStage() => ClearModifierView();
}

/// <summary>The same, with odds that grow with the number of workers.</summary>
public class UseRandomWithChanceView : UseRandomView
{
    /// <summary>
    /// Does nothing when itemLoader is a plain SimpleItemLoader, since the cast then gives null.
    /// </summary>
    public void UpdateChance(int numbersOfWorkers, bool withAnimation) =>
        (itemLoader as UseRandomWithChanceItemLoader)?.UpdateChance(numbersOfWorkers, withAnimation);
}

public class UseRandomWithChanceItemLoader : SimpleItemLoader
{
    /// <summary>
    /// The requested type is ignored: UpdateChance looks for UseRandomWithChanceItem, and this is
    /// the name that class is registered under.
    /// </summary>
    public override void Init(string itemType) => base.Init("user-random-reward-with-chance");

    public void UpdateChance(int numbersOfWorkers, bool withAnimation)
    {
        foreach (var item in itemArray.OfType<UseRandomWithChanceItem>())
            item.UpdateChance(numbersOfWorkers, withAnimation);
    }
}

/// <summary>
/// The icon of a possible reward. Pointed at or clicked, it says what it is, unless it stands in a hint itself.
/// </summary>
[ItemView<RandomSetChoice>("user-random-reward-small", SMALL)]
[ItemView<RandomSetChoice>("ware-random-reward-item", IN_HINT)]
public class UseRandomRewardItem : BaseAbstractResourceItem, IItemView<RandomSetChoice>, IPointerEnter, IPointerExit
{
    const string SMALL = "Prefabs/Items/UseRandomRewardItem";
    const string IN_HINT = "Prefabs/Items/WareSocialHintRewardItem";

    /// <summary>
    /// Depends on the template: Build binds a button, BuildForHint does not, so an icon inside a
    /// hint opens no further hint.
    /// </summary>
    bool explains => button != null;

    public virtual void Init(RandomSetChoice choice) => Init(choice.resource!);

    public void OnPointerEnter(PointerEvent pointer)
    {
        // A hint that already points at this item, for example after a click, is not shown again.
        if (explains && !HintController.Instance.IsTarget(this))
            ShowHint();
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        // Removes only this item's own hint; one that belongs to another target stays.
        if (explains && HintController.Instance.IsTarget(this))
            HintController.Instance.RemoveHint(removeTarget: true);
    }

    protected override void InitHint() =>
        hintBase?.Init(resource.name, Library.Translate(resource.descriptionAlias), -10);

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        if (explains)
            Listen(button.onClick, ShowHint);
    }

    [Template(SMALL)]
    Node Build() => IconOnly(64).With(out button);

    [Template(IN_HINT)]
    Node BuildForHint() => IconOnly(48);
}

[ItemView<RandomSetChoice>("user-random-reward-with-chance")]
public class UseRandomWithChanceItem : UseRandomRewardItem
{
    UseRandomCircleProgress progress = null!;
    float chance;

    public override void Init(RandomSetChoice choice)
    {
        base.Init(choice);
        chance = choice.chance;
    }

    /// <summary>
    /// The chance is in percent and the dial takes a fraction: 15 with 3 workers gives 15 * 3 / 100
    /// = 0.45. The field is a float for this reason, as whole numbers would divide to 0.
    /// </summary>
    public void UpdateChance(int coefficient, bool withAnimation) =>
        progress.Init(chance * coefficient / 100, withAnimation);

    [Template("Prefabs/Items/UseRandomWithChanceItem")]
    Node Build() => Ui.Box(Kit.Dial(out progress, 88, Kit.Picture(out imageLoader, 52))).Sized(88).With(out button);
}

/// <summary>A dial that is green at any odds.</summary>
public class UseRandomCircleProgress : CircleProgress
{
    public override Color DefineFillColor(float percent) => highProgressColor;
}
