namespace Furrowdale.Data;

// Where the player can find a resource that is missing.
public partial class UserData
{
    public FindResourceHelper resourceHelper => field ??= new FindResourceHelper(this);
    IFindResourceHelper IUserData.resourceHelper => resourceHelper;
}
