namespace Furrowdale.Resources;

/// <summary>Static data of a resource that refills over time, such as energy.</summary>
public class RenewableResourceData : AbstractResourceData
{
    public override string type => "renewable";
    public int cycle { get; private set; }

    public override void Init(RawBaseResourceData data)
    {
        base.Init(data);
        cycle = data.cycle ?? 0;
    }

    public override GameResource CreateUserModel(RawResourceParam record, ResourcesHandler handler) =>
        new RenewableResource(record, this, handler);
}
