namespace Furrowdale.Objects.Production;

// TODO(production): the model.
/// <summary>Tilled ground on which crops are sown.</summary>
[LibraryType("plot")]
public class PlotObjectData : AbstractObjectData<SingleStateAttributes>
{
    public override GraphicStateData GetDefaultConstructedState() => attributes.state;
}
