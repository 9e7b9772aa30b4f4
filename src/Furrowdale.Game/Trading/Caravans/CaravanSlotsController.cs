namespace Furrowdale.Trading;

// TODO(trading): build this; so far it holds only what its callers need, and is inert.
public class CaravanSlotsController;
