namespace Furrowdale.Objects.Production;

/// <summary>The base of the objects that take fertilizer: generators and plots.</summary>
public abstract class FertilizableObjectModel(
    RawUserObjectData data,
    AbstractObjectData staticModel,
    IUserData userData
) : ObjectModel(data, staticModel, userData)
{
    public override float hintPositionX => _renderer.width * 0.5f;
    public override float hintPositionY => (_renderer.height - _renderer.size.Y * 0.5f) * 0.5f;

    public virtual IEntityAction? GetFertilizeAction(int fertilizerResourceId) => null;

    public virtual bool CanUseFertilize(int resourceId) => false;

    /// <summary>Opens the menu of fertilizers.</summary>
    public virtual IEntityAction? GetFertilizerGeneratorEntityAction() => null;

    public void RestoreFertilizerMenu() => GetFertilizerGeneratorEntityAction()?.Execute();

    public override IAction? GetLongPressAction() => GetEditingModePanelAction();
}

/// <summary>Something that yields when its timer has run out.</summary>
public interface IGenerator
{
    int timeLeft { get; }
    bool canComplete { get; }
}
