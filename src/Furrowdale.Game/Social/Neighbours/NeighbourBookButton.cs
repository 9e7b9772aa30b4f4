namespace Furrowdale.Social;

/// <summary>The button that opens the neighbour book, with the count of the followers who wait.</summary>
public class NeighbourBookButton : NotificationBaseButton;
