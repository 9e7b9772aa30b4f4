namespace Furrowdale.Data;

// TODO(data): build this; so far it holds only what its callers need, and is inert.
public class MilestoneData;
