using System.Net;

namespace Furrowdale.Engine.Device;

/// <summary>The system's proxy, except for this machine itself: a proxy could not reach a server on our loopback.</summary>
public sealed class SystemProxy : IWebProxy
{
    public static SystemProxy ExceptLoopback { get; } = new();

    public ICredentials? Credentials
    {
        get => HttpClient.DefaultProxy.Credentials;
        set => HttpClient.DefaultProxy.Credentials = value;
    }

    public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

    public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
}
