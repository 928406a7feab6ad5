using System.Collections.Concurrent;
using System.Net;
using System.Text.Json.Nodes;
using System.Web;
using Wendra.Engine.Http;

namespace Wendra.Harness;

public enum WireFault
{
    /// <summary>The connection fails before the server hears of the request.</summary>
    Drop,

    /// <summary>The server carries the request out, and its answer is lost.</summary>
    LoseAnswer,

    /// <summary>Nothing comes back until the client gives up.</summary>
    Hang,

    /// <summary>Status 500.</summary>
    ServerError,

    /// <summary>Status 200 with a body that is not what was asked for.</summary>
    Garbage,
}

/// <summary>A request as the client sent it. The name is a call's API name, or the path of a GET.</summary>
public sealed record SentRequest(string Name, IReadOnlyDictionary<string, string> Fields);

/// <summary>The network between client and server: it notes every request and can spoil chosen ones.</summary>
public sealed class Wire
{
    private readonly Lock gate = new();
    private readonly List<SentRequest> sent = [];
    private readonly List<(string Name, WireFault Fault, int Times)> plans = [];
    private readonly List<CancellationToken> hanging = [];
    private readonly ConcurrentDictionary<string, Action<JsonNode>> rewrites = [];

    public IReadOnlyList<SentRequest> Sent
    {
        get
        {
            lock (gate)
                return [.. sent];
        }
    }

    /// <summary>The requests that are left hanging on purpose, which nobody should wait for.</summary>
    internal int Hanging
    {
        get
        {
            lock (gate)
                return hanging.Count(token => !token.IsCancellationRequested);
        }
    }

    /// <summary>Spoils the next requests whose name holds a text; the empty text matches all.</summary>
    public void Fail(string name, WireFault fault = WireFault.Drop, int times = 1)
    {
        lock (gate)
            plans.Add((name, fault, times));
    }

    /// <summary>Forgets the faults that have not struck yet.</summary>
    public void Mend()
    {
        lock (gate)
            plans.Clear();
    }

    /// <summary>Edits every answer to a call from now on, for what the built-in server would never say.</summary>
    public void Rewrite(string api, Action<JsonNode> edit) => rewrites[api] = edit;

    public int Count(string name) => Sent.Count(request => request.Name == name);

    internal Network Connect() => new(new Handler(this));

    private WireFault? Note(SentRequest request, CancellationToken abandoned)
    {
        lock (gate)
        {
            sent.Add(request);
            var index = plans.FindIndex(plan => plan.Times > 0 && request.Name.Contains(plan.Name));
            if (index < 0)
                return null;
            plans[index] = plans[index] with { Times = plans[index].Times - 1 };
            if (plans[index].Fault == WireFault.Hang)
                hanging.Add(abandoned);
            return plans[index].Fault;
        }
    }

    private async Task<HttpResponseMessage> RewriteAsync(string name, HttpResponseMessage response)
    {
        if (rewrites.TryGetValue(name, out var edit)
            && JsonNode.Parse(await response.Content.ReadAsStringAsync()) is { } answer)
        {
            edit(answer);
            response.Content = new StringContent(answer.ToJsonString());
        }

        return response;
    }

    private sealed class Handler(Wire wire) : DelegatingHandler(Network.CreateHandler())
    {
        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var form = HttpUtility.ParseQueryString(
                request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken));
            var fields = form.AllKeys.OfType<string>().ToDictionary(key => key, key => form[key] ?? "");
            var name = form["api"] ?? request.RequestUri?.AbsolutePath.TrimStart('/') ?? "";
            switch (wire.Note(new SentRequest(name, fields), cancellationToken))
            {
                case null:
                    return await wire.RewriteAsync(name, await base.SendAsync(request, cancellationToken));
                case WireFault.ServerError:
                    return new HttpResponseMessage(HttpStatusCode.InternalServerError);
                case WireFault.Garbage:
                    return new HttpResponseMessage { Content = new StringContent("<html>Sign in to this network") };
                case WireFault.LoseAnswer:
                    (await base.SendAsync(request, cancellationToken)).Dispose();
                    break;
                case WireFault.Hang:
                    await Task.Delay(Timeout.Infinite, cancellationToken);
                    break;
            }

            throw new HttpRequestException("The connection was lost.");
        }
    }
}
