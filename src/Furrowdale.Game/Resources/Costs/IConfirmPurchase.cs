namespace Furrowdale.Resources;

// TODO(resources): build this; so far it holds only what its callers need, and is inert.
public interface IConfirmPurchase : IConfirmData
{
    int amount { get; }
}
