/*
 * Gives start points an attribute type that adds nothing to SingleStateAttributes.
 */
namespace Furrowdale.Social;

public class VisitStartPointAttributes : SingleStateAttributes;
