/*
 * Stops a login before any sign-in or request when no network is reachable.
 */
namespace Furrowdale.Net;

public class NetworkUnreachableException() : Exception("No network access");
