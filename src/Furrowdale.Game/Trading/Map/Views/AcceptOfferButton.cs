namespace Furrowdale.Trading;

/// <summary>The button that takes a deal, with the price on it.</summary>
public class AcceptOfferButton : ActionButtonWithIcon;
