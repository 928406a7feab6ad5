using System.Collections.Concurrent;
using System.Net;
using System.Net.NetworkInformation;

namespace Wendra.Engine.Http;

/// <summary>
/// The run's HTTP client. Cookies and the time that a transfer may take are the caller's business; only a connection
/// that is not open within 30 seconds is given up.
/// </summary>
public sealed class Network(HttpMessageHandler handler) : IDisposable
{
    private readonly HttpClient _client = new(handler) { Timeout = Timeout.InfiniteTimeSpan };
    private readonly List<Task> _started = [];
    private readonly ConcurrentDictionary<string, KeyValuePair<string, string>> _admissions = [];

    public Network()
        #pragma warning disable CA2000 // The client that it goes to disposes it.
        : this(CreateHandler())
        #pragma warning restore CA2000
    {
    }

    /// <summary>Overrules what the machine says about its connection.</summary>
    public bool? IsConnected { get; set; }

    /// <summary>The transfers that are still on the wire.</summary>
    public IReadOnlyList<Task> InFlight
    {
        get
        {
            _started.RemoveAll(static transfer => transfer.IsCompleted);
            return _started;
        }
    }

    public static HttpMessageHandler CreateHandler() => new SocketsHttpHandler
    {
        UseCookies = false,
        ConnectTimeout = TimeSpan.FromSeconds(30),
        Proxy = new DirectOnLoopback(HttpClient.DefaultProxy),
    };

    /// <summary>The address if it is an absolute http or https one, else null.</summary>
    public static Uri? WebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;

    /// <summary>Whether there is any network on which to try an address. This machine itself needs none.</summary>
    public bool CanReach(string address) =>
        IsConnected ?? (WebAddress(address) is { IsLoopback: true } || NetworkInterface.GetIsNetworkAvailable());

    /// <summary>Sends a header with every request to one server and to no other, such as a key it asks for.</summary>
    public void Admit(Uri server, string header, string value) => _admissions[Origin(server)] = new(header, value);

    public void Dispose() => _client.Dispose();

    /// <summary>What <see cref="Admit"/> adds to a request for this address.</summary>
    internal IEnumerable<KeyValuePair<string, string>> AdmissionTo(Uri address) =>
        _admissions.TryGetValue(Origin(address), out var header) ? [header] : [];

    internal Task<T> Start<T>(Func<HttpClient, Task<T>> transfer)
    {
        _started.RemoveAll(static earlier => earlier.IsCompleted);
        var task = Task.Run(() => transfer(_client));
        _started.Add(task);
        return task;
    }

    internal static string Origin(Uri address) => address.GetLeftPart(UriPartial.Authority);

    /// <summary>A proxy set for the whole machine cannot reach a server on this one.</summary>
    private sealed class DirectOnLoopback(IWebProxy proxy) : IWebProxy
    {
        public ICredentials? Credentials { get; set; } = proxy.Credentials;

        public Uri? GetProxy(Uri destination) => proxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || proxy.IsBypassed(host);
    }
}
