using System.Text;
using Wendra.Engine.Devices;
using Fields = System.Collections.Generic.IEnumerable<System.Collections.Generic.KeyValuePair<string, string>>;

namespace Wendra.Engine.Http;

/// <summary>One HTTP request, polled from a routine. It never throws; disposing it abandons it.</summary>
public sealed class HttpTransfer : IDisposable
{
    /// <summary>The most an answer may hold unless the caller allows more: a server could send forever.</summary>
    public const long AnswerLimit = 8 << 20;

    private const int ChunkSize = 64 * 1024;

    private const string TooLarge = "The answer is too large";

    private static readonly Answer NoAnswer = new(0, null, [], new Dictionary<string, string>());

    #pragma warning disable CA2213 // Disposed once the exchange that reads its token has ended.
    private readonly CancellationTokenSource _abandonment = new();
    #pragma warning restore CA2213
    #pragma warning disable CA2213 // The run's stage, of which the transfer only reads the frame.
    private readonly Stage? _stage = RunScope.Find<Stage>();
    #pragma warning restore CA2213
    private readonly long? _startFrame;
    private readonly TimeProvider _clock = Device.Current.Clock;
    private readonly Task<Answer> _answer;
    private readonly long _limit;
    private readonly Func<byte[], object>? _digest;
    private readonly BlockPool? _blocks;
    private volatile float _received;
    private int _isBodyTaken;
    private int _isDisposed;
    private Answer? _broken;

    private HttpTransfer(
        string url, HttpContent? body, Fields? headers, long limit, Func<byte[], object>? digest, BlockPool? blocks)
    {
        Url = url;
        this._limit = limit;
        this._digest = digest;
        this._blocks = blocks;
        _startFrame = _stage?.Frame;
        var network = Device.Current.Network;
        KeyValuePair<string, string>[] sent =
            [.. headers ?? [], .. Network.WebAddress(url) is { } address ? network.AdmissionTo(address) : []];
        _answer = network.Start(client => ExchangeAsync(client, body, sent));
    }

    public string Url { get; }

    /// <summary>Never true in the frame of the request, so that a fast answer takes the path of a slow one.</summary>
    public bool IsDone => _answer.IsCompleted && (_stage is null || _stage.Frame > _startFrame);

    /// <summary>The received share of the answer, from 0 to 1.</summary>
    public float Progress => IsDone ? 1 : _received;

    /// <summary>The HTTP status, or 0 without an answer.</summary>
    public int Status => Result.Status;

    /// <summary>Why it failed, such as "404 Not Found"; null while it runs and after a success.</summary>
    public string? Error => Result.Error;

    /// <summary>The answer's bytes; one held in a pool's blocks is taken with <see cref="TakeBody"/>.</summary>
    public byte[] Bytes => _blocks is null
        ? Result.Bytes
        : throw new InvalidOperationException("The answer is held in blocks of a pool.");

    /// <summary>What the request's digest made of a good answer, on the thread that read it; else null.</summary>
    public object? Digest => Result.Digest;
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>
    /// When the answer had been read, on the run's steady clock (<see cref="Device.Clock"/>); 0 without one. An answer
    /// may wait there for a while before the game takes it, as when it came while the game was paused.
    /// </summary>
    public long AnsweredAt => Result.AnsweredAt;

    /// <summary>The answer's headers, their names in capitals. Of a repeated header the last one counts.</summary>
    public IReadOnlyDictionary<string, string> Headers => Result.Headers;

    private Answer Result => !IsDone ? NoAnswer : _answer.IsCompletedSuccessfully ? _answer.Result : Broken();

    /// <param name="limit">The most bytes that the answer may hold; a longer one fails.</param>
    /// <param name="blocks">Holds the answer in blocks of this pool, for <see cref="TakeBody"/>.</param>
    public static HttpTransfer Get(
        string url, Fields? headers = null, long limit = AnswerLimit, BlockPool? blocks = null) =>
        new(url, null, headers, limit, digest: null, blocks);

    /// <param name="digest">
    /// Reads the bytes of an answer as they arrive, off the game's thread, such as a parser: a long answer would
    /// otherwise hold up the frame that takes it. It must not touch the game.
    /// </param>
    public static HttpTransfer Post(
        string url, Fields form, Fields? headers = null, Func<byte[], object>? digest = null) =>
        #pragma warning disable CA2000 // The request that the exchange sends it in disposes it.
        new(url, new FormUrlEncodedContent(form), headers, AnswerLimit, digest, blocks: null);
        #pragma warning restore CA2000

    /// <summary>
    /// Encodes a made-up form for a made-up address once, on any thread: a run's first call would otherwise wait in
    /// the frame that sends it for the code that escapes and encodes the form and reads the address, some of which
    /// the runtime makes only then for the machine's processor.
    /// </summary>
    public static void Rehearse()
    {
        using var form = new FormUrlEncodedContent([new("made_up", "a b&c"), new("ver", "1.0.0")]);
        _ = form.Headers.ContentLength;
        if (Network.WebAddress("http://127.0.0.1:1/made_up/") is { } address)
            _ = Network.Origin(address);
    }

    /// <summary>
    /// Hands over the answer held in a pool's blocks, once: whoever takes it gives the blocks back. Null before the
    /// answer, after a failure, and once taken.
    /// </summary>
    public PooledBytes? TakeBody() =>
        IsDone && Error is null && Result.Body is { } body && Interlocked.Exchange(ref _isBodyTaken, 1) == 0
            ? body
            : null;

    /// <summary>
    /// An answer left untaken gives its blocks back, only once nothing writes into them any more; the exchange reads
    /// its token until then.
    /// </summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _isDisposed, 1) != 0)
            return;
        _abandonment.Cancel();
        _answer.ContinueWith(
            exchange =>
            {
                if (_blocks is not null && exchange.IsCompletedSuccessfully
                    && Interlocked.Exchange(ref _isBodyTaken, 1) == 0)
                    exchange.Result.Body?.Dispose();
                _abandonment.Dispose();
            },
            TaskScheduler.Default);
    }

    /// <summary>
    /// An exchange that broke on a bug, such as a digest's, fails as a lost connection does rather than throw at the
    /// routine that polls it, which would stop with the call unanswered. The bug goes to the log on the game's thread.
    /// </summary>
    private Answer Broken()
    {
        if (_broken is null)
        {
            var error = _answer.Exception?.InnerException ?? new OperationCanceledException();
            Log.Fault(error);
            _broken = NoAnswer with { Error = error.Message };
        }

        return _broken;
    }

    private async Task<Answer> ExchangeAsync(HttpClient client, HttpContent? body, Fields headers)
    {
        if (Network.WebAddress(Url) is not { } address)
        {
            body?.Dispose();
            return NoAnswer with { Error = "Malformed URL" };
        }

        using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, address);
        request.Content = body;
        foreach (var (name, value) in headers)
            request.Headers.TryAddWithoutValidation(name, value);

        try
        {
            using var response =
                await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, _abandonment.Token);
            var status = (int)response.StatusCode;
            if (response.Content.Headers.ContentLength > _limit)
                return NoAnswer with { Error = TooLarge };
            #pragma warning disable CA2000 // The answer's body: TakeBody hands it over, or Dispose gives it back.
            var pooled = _blocks is null ? null : await ReadAsync(response.Content, _blocks);
            #pragma warning restore CA2000
            var bytes = pooled is null ? await ReadAsync(response.Content) : [];
            return new Answer(
                status,
                response.IsSuccessStatusCode ? null : $"{status} {response.ReasonPhrase}",
                bytes,
                response.Headers.Concat(response.Content.Headers)
                    .ToDictionary(header => header.Key.ToUpperInvariant(), header => header.Value.Last()))
            {
                Digest = response.IsSuccessStatusCode ? _digest?.Invoke(bytes) : null,
                Body = pooled,
                AnsweredAt = _clock.GetTimestamp(),
            };
        }
        catch (OverLimit)
        {
            return NoAnswer with { Error = TooLarge };
        }
        catch (Exception error)
            when (error is HttpRequestException or IOException or OperationCanceledException or ObjectDisposedException)
        {
            return NoAnswer with { Error = error.Message };
        }
    }

    private async Task<byte[]> ReadAsync(HttpContent content)
    {
        await using var source = await content.ReadAsStreamAsync(_abandonment.Token);
        if (content.Headers.ContentLength is { } length)
            return await ReadAsync(source, length);
        using var bytes = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await source.ReadAsync(chunk, _abandonment.Token) is > 0 and var count)
        {
            if (bytes.Length + count > _limit)
                throw new OverLimit();
            bytes.Write(chunk, 0, count);
            _received = Share(bytes.Length, length: null);
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// Reads an answer of a stated length straight into its array: a large one would otherwise leave its size several
    /// times over in garbage, which the collector stops every thread to clear.
    /// </summary>
    private async Task<byte[]> ReadAsync(Stream source, long length)
    {
        var bytes = new byte[length];
        for (var filled = 0; filled < length;)
        {
            var room = (int)Math.Min(ChunkSize, length - filled);
            var count = await source.ReadAsync(bytes.AsMemory(filled, room), _abandonment.Token);
            if (count == 0)
                return bytes[..filled];
            filled += count;
            _received = Share(filled, length);
        }

        return bytes;
    }

    /// <summary>
    /// Reads an answer into blocks of the pool. A failure gives them back itself, as the read that failed has ended.
    /// </summary>
    private async Task<PooledBytes> ReadAsync(HttpContent content, BlockPool pool)
    {
        await using var source = await content.ReadAsStreamAsync(_abandonment.Token);
        var length = content.Headers.ContentLength;
        #pragma warning disable CA2000 // Returned to the caller, or given back where the read fails.
        var body = pool.Hold();
        #pragma warning restore CA2000
        try
        {
            while (await source.ReadAsync(body.Room(), _abandonment.Token) is > 0 and var count)
            {
                if (body.Length + count > _limit)
                    throw new OverLimit();
                body.Advance(count);
                _received = Share(body.Length, length);
                if (body.Length == length)
                    break;
            }

            return body;
        }
        catch
        {
            body.Dispose();
            throw;
        }
    }

    /// <summary>The share received. Without a stated length it is a guess that keeps rising, so it moves.</summary>
    private static float Share(long filled, long? length) =>
        length is > 0 ? (float)filled / length.Value : (float)filled / (filled + ChunkSize);

    private sealed class OverLimit : Exception;

    private sealed record Answer(int Status, string? Error, byte[] Bytes, IReadOnlyDictionary<string, string> Headers)
    {
        public object? Digest { get; init; }

        public PooledBytes? Body { get; init; }

        public long AnsweredAt { get; init; }
    }
}
