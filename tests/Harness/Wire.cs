using System.Collections.Concurrent;
using System.Diagnostics;
using System.IO.Pipelines;
using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Web;
using Wendra.Engine.Http;
using Wendra.Game.Net;
using Wendra.Protocol;

namespace Wendra.Harness;

/// <summary>The ways in which a request can go wrong.</summary>
public enum WireFault
{
    /// <summary>The connection fails before the server hears of the request.</summary>
    Drop,

    /// <summary>The server carries the request out, and its answer is lost.</summary>
    LoseAnswer,

    /// <summary>Nothing comes back until the client gives up.</summary>
    Hang,

    /// <summary>The server carries the request out, and the client gives up before the answer comes.</summary>
    TooLate,

    /// <summary>The server carries the request out, and the connection breaks in the middle of the answer.</summary>
    CutOff,

    /// <summary>The server carries the request out, and half of the answer arrives as if it were all.</summary>
    HalfAnswer,

    /// <summary>Status 500.</summary>
    ServerError,

    /// <summary>Status 200 with a long body, of which a byte comes at each <see cref="Wire.Drip"/>.</summary>
    Trickle,

    /// <summary>Status 200 with a body that is not what was asked for.</summary>
    Garbage,
}

/// <summary>A request as the client sent it. The name is a call's API name, or the path of a GET.</summary>
public sealed record SentRequest(string Name, IReadOnlyDictionary<string, string> Fields);

/// <summary>The network between client and server: it notes every request and can spoil chosen ones.</summary>
public sealed class Wire : IDisposable
{
    private static readonly JsonSerializerOptions Recorded = new()
    {
        WriteIndented = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Texts as they are written in the recordings, on one line, for measuring them.</summary>
    private static readonly JsonSerializerOptions Measured = new(Recorded) { WriteIndented = false };

    /// <summary>Games side by side record into the same files.</summary>
    private static readonly Lock RecordingGate = new();

    private readonly Lock _gate = new();
    private readonly List<SentRequest> _sent = [];
    private readonly List<(string Name, WireFault Fault, int Times, bool Whole)> _plans = [];
    /// <summary>Tells of each request left hanging on purpose whether it still hangs.</summary>
    private readonly List<Func<bool>> _hanging = [];
    private readonly ConcurrentDictionary<string, Action<JsonNode>> _rewrites = [];
    private readonly SemaphoreSlim _drops = new(0);

    /// <summary>
    /// The folder into which the good answers of the contract's calls are recorded, with their requests: the one that
    /// <c>WENDRA_RECORD</c> names, unless a test names another. Playing journeys so records the answers that the
    /// contract is checked against.
    /// </summary>
    public string? Recordings { get; set; } = Environment.GetEnvironmentVariable("WENDRA_RECORD");

    public IReadOnlyList<SentRequest> Sent
    {
        get
        {
            lock (_gate)
                return [.. _sent];
        }
    }

    /// <summary>Forgets the requests noted so far, so that a long run does not keep them all.</summary>
    public void ForgetSent()
    {
        lock (_gate)
            _sent.Clear();
    }

    /// <summary>The requests left hanging on purpose that the client still holds, which nobody waits for.</summary>
    public int Hanging
    {
        get
        {
            lock (_gate)
                return _hanging.Count(stillHangs => stillHangs());
        }
    }

    /// <summary>
    /// Spoils the next requests whose name holds a text, or is the text when <paramref name="whole"/>; the empty text
    /// matches all.
    /// </summary>
    public void Fail(string name, WireFault fault = WireFault.Drop, int times = 1, bool whole = false)
    {
        lock (_gate)
            _plans.Add((name, fault, times, whole));
    }

    /// <summary>Forgets the faults that have not struck yet.</summary>
    public void Mend()
    {
        lock (_gate)
            _plans.Clear();
    }

    /// <summary>Edits every answer to a call from now on, for what the built-in server would never say.</summary>
    public void Rewrite(string api, Action<JsonNode> edit) => _rewrites[api] = edit;

    public void Dispose() => _drops.Dispose();

    public int Count(string name) => Sent.Count(request => request.Name == name);

    /// <summary>Raised as each answer that was let through arrives: the request's name, and how long it took.</summary>
    public event Action<string, TimeSpan>? Answered;

    /// <summary>Lets one more byte of a trickling answer through, and waits until the client has taken it.</summary>
    public void Drip()
    {
        _drops.Release();
        if (!SpinWait.SpinUntil(() => _drops.CurrentCount == 0, TimeSpan.FromSeconds(10)))
            throw new TimeoutException("Nobody reads the trickling answer.");
    }

    internal Network Connect() => new(new Handler(this));

    private Task Hang(CancellationToken abandoned)
    {
        HangUntil(() => abandoned.IsCancellationRequested);
        return Task.Delay(Timeout.Infinite, abandoned);
    }

    private void HangUntil(Func<bool> isOver)
    {
        lock (_gate)
            _hanging.Add(() => !isOver());
    }

    private WireFault? Note(SentRequest request)
    {
        lock (_gate)
        {
            _sent.Add(request);
            var index = _plans.FindIndex(plan =>
                plan.Times > 0 && (plan.Whole ? request.Name == plan.Name : request.Name.Contains(plan.Name)));
            if (index < 0)
                return null;
            _plans[index] = _plans[index] with { Times = _plans[index].Times - 1 };
            return _plans[index].Fault;
        }
    }

    private static async Task<HttpResponseMessage> RewriteAsync(HttpResponseMessage response, Action<JsonNode> edit)
    {
        if (JsonNode.Parse(await response.Content.ReadAsStringAsync()) is { } answer)
        {
            edit(answer);
            response.Content = new StringContent(answer.ToJsonString());
        }

        return response;
    }

    /// <summary>
    /// Keeps the good answer of each call that shows the most of its shape: the longest, with its request, once the
    /// members that every answer carries are left out, as the figures of a signed-in player would otherwise outweigh
    /// the call's own members. The recording already filed is measured the same way. Only what the client reads as
    /// the call's answer record, with an envelope that accepts it, is an answer of the call: a test's garbled answer
    /// is not, and neither is one that a test rewrote. An answer whose members the record does not know still reads,
    /// so it is kept, and the contract's test tells them.
    /// </summary>
    private async Task RecordAsync(string name, Dictionary<string, string> fields, HttpResponseMessage response)
    {
        if (Calls.All.FirstOrDefault(call => call.Name == name) is not { } call)
            return;
        var reading = ApiResult.Read(
            await response.Content.ReadAsStringAsync(), answer => call.ReadAnswerRecord(answer, WireContext.Wire));
        if (reading is not { Data: { } answer, Envelope.ResultCode: 0, Record: not null })
            return;
        var request = new JsonObject(fields
            .Where(field => field.Key is not ("api" or "app_ver" or "dat_ver" or "pf"))
            .Select(field => KeyValuePair.Create(field.Key, (JsonNode?)field.Value)));
        var recording = new JsonObject { ["request"] = request, ["answer"] = answer };
        var file = Path.Combine(Recordings!, $"{name}.json");
        lock (RecordingGate)
        {
            if (File.Exists(file) && Filed(file) >= Shown(request, answer))
                return;
            Directory.CreateDirectory(Recordings!);
            File.WriteAllText(file, recording.ToJsonString(Recorded) + "\n");
        }
    }

    /// <summary>How much of its call's shape a recording shows, as its request and its answer's own members.</summary>
    private static int Shown(JsonObject request, JsonObject answer)
    {
        var common = JsonSerializer.SerializeToNode(
            answer.Deserialize(WireContext.Wire.Envelope), WireContext.Wire.Envelope)!.AsObject();
        return Encoding.UTF8.GetByteCount(request.ToJsonString(Measured)) + answer
            .Where(member => member.Key == "res_code" || !common.ContainsKey(member.Key))
            .Sum(member => Encoding.UTF8.GetByteCount($"{member.Key}:{member.Value?.ToJsonString(Measured)}"));
    }

    /// <summary>How much a filed recording shows: nothing, if it no longer reads, so any good answer wins.</summary>
    private static int Filed(string file)
    {
        try
        {
            return JsonNode.Parse(File.ReadAllText(file)) is { } filed
                && filed["request"] is JsonObject request && filed["answer"] is JsonObject answer
                ? Shown(request, answer)
                : -1;
        }
        catch (JsonException)
        {
            return -1;
        }
    }

    #pragma warning disable CA2000 // The delegating handler disposes its inner one.
    private sealed class Handler(Wire wire) : DelegatingHandler(Network.CreateHandler())
    #pragma warning restore CA2000
    {
        /// <summary>Ends the trickles with the client, as a request's own token is let go with the headers.</summary>
        private readonly CancellationTokenSource _closed = new();

        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var form = HttpUtility.ParseQueryString(
                request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken));
            var fields = form.AllKeys.OfType<string>().ToDictionary(key => key, key => form[key] ?? "");
            var name = form["api"] ?? request.RequestUri?.AbsolutePath.TrimStart('/') ?? "";
            switch (wire.Note(new SentRequest(name, fields)))
            {
                case null:
                    var start = Stopwatch.GetTimestamp();
                    var response = await base.SendAsync(request, cancellationToken);
                    wire.Answered?.Invoke(name, Stopwatch.GetElapsedTime(start));
                    if (wire._rewrites.TryGetValue(name, out var edit))
                        return await RewriteAsync(response, edit);
                    if (wire.Recordings is not null)
                        await wire.RecordAsync(name, fields, response);
                    return response;
                case WireFault.ServerError:
                    return new HttpResponseMessage(HttpStatusCode.InternalServerError);
                case WireFault.Garbage:
                    return new HttpResponseMessage { Content = new StringContent("<html>Sign in to this network") };
                case WireFault.LoseAnswer:
                    (await base.SendAsync(request, cancellationToken)).Dispose();
                    break;
                case WireFault.Hang:
                    await wire.Hang(cancellationToken);
                    break;
                case WireFault.TooLate:
                    (await base.SendAsync(request, cancellationToken)).Dispose();
                    await wire.Hang(cancellationToken);
                    break;
                case WireFault.Trickle:
                    var drip = new DripStream(wire._drops, _closed.Token);
                    wire.HangUntil(() => drip.IsDropped);
                    var trickle = new StreamContent(drip);
                    trickle.Headers.ContentLength = 1 << 20;
                    return new HttpResponseMessage { Content = trickle };
                case WireFault.CutOff:
                    return await HalveAsync(await base.SendAsync(request, cancellationToken), Lost());
                case WireFault.HalfAnswer:
                    return await HalveAsync(await base.SendAsync(request, cancellationToken), ending: null);
            }

            throw Lost();
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                _closed.Cancel();
                _closed.Dispose();
            }

            base.Dispose(disposing);
        }

        private static HttpRequestException Lost() => new("The connection was lost.");

        private static async Task<HttpResponseMessage> HalveAsync(HttpResponseMessage response, Exception? ending)
        {
            var whole = await response.Content.ReadAsByteArrayAsync();
            var body = new Pipe(new PipeOptions(pauseWriterThreshold: 0));
            await body.Writer.WriteAsync(whole.AsMemory(0, whole.Length / 2));
            await body.Writer.CompleteAsync(ending);
            response.Content = new StreamContent(body.Reader.AsStream());
            return response;
        }
    }

    /// <summary>A body that never ends, a byte at a time.</summary>
    private sealed class DripStream(SemaphoreSlim drops, CancellationToken abandoned) : Stream
    {
        private volatile bool _isDropped;

        /// <summary>Whether the reader has given up or closed the body, or the client has closed.</summary>
        public bool IsDropped => _isDropped || abandoned.IsCancellationRequested;

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => 0; set => throw new NotSupportedException(); }

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancel = default)
        {
            using var either = CancellationTokenSource.CreateLinkedTokenSource(abandoned, cancel);

            // At once, as the reader's own cleanup comes later on another thread.
            using var givenUp = cancel.Register(() => _isDropped = true);
            await drops.WaitAsync(either.Token);
            buffer.Span[0] = (byte)' ';
            return 1;
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            _isDropped = true;
            base.Dispose(disposing);
        }

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
