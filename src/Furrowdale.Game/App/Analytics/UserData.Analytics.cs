namespace Furrowdale.Data;

// What is reported to the analytics service.
public partial class UserData
{
    public FbLogger fbLogger => Handler<FbLogger>()!;
}
