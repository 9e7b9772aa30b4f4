/*
 * Library data for the plot type: it supplies the single picture of a finished plot and makes a
 * PlotModel from a server record.
 */
namespace Furrowdale.Objects.Production;

/// <summary>Tilled ground on which crops are sown.</summary>
[LibraryType("plot")]
public class PlotObjectData : AbstractObjectData<SingleStateAttributes>
{
    public override GraphicStateData GetDefaultConstructedState() => attributes.state;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new PlotModel(record, this, userData);
}
