using MessagePack;

namespace Furrowdale.Data;

/// <summary>A resource and a signed amount, as in the library and in answers: negative is paid, positive received.</summary>
[MessagePackObject(true)]
public class Cost
{
    public int resource_id;
    public int delta;

    [SerializationConstructor]
    public Cost() { }

    public Cost(int resourceId, int delta)
    {
        resource_id = resourceId;
        this.delta = delta;
    }
}
