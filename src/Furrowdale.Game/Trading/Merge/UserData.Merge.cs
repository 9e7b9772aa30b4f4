/*
 * Makes the playable controllers, a new one on each call, behind the interfaces that the visit
 * controllers also implement.
 */
namespace Furrowdale.Data;

// The merge game.
public partial class UserData
{
    public IMergeFieldController CreateMergeMiniGameFieldController() => new MergeMiniGameFieldController();

    public IMergeOrderController CreateMergeMiniGameOrderController() => new MergeMiniGameOrderController();
}
