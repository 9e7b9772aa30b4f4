namespace Furrowdale.Shop;

// TODO(shop): this record's fields.
public class RawUserOrder;
