namespace Furrowdale.Net;

/// <summary>Whether the device has a network at all. It says nothing about the servers.</summary>
public static partial class Network
{
    public static bool CheckInternetReachability() => Platform.Network.Reachability != Reachability.None;
}
