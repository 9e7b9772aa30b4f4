namespace Furrowdale.Objects.Special;

// TODO(special): show the state of the order in this layer's slot.
/// <summary>One order sheet on an orderboard.</summary>
[LibraryType(LayerType.SPECIFIED_TYPE_ORDERBOARD)]
public class OrderLayer(RawObjectLayer data) : AbstractLayerData(data);
