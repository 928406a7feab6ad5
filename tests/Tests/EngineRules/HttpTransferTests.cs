/*
 * Sends real transfers to a local test server and checks what the caller sees of them. An answer
 * is received on another thread, but its outcome appears on the transfer when the game steps, so a
 * test posts, steps and then reads. The game's Wire makes chosen requests fail, hang or trickle
 * and keeps what was sent. Transfers hold resources and are disposed of, including those given up
 * halfway.
 */
using Wendra.Engine.Devices;
using Wendra.Engine.Http;
using Wendra.LocalServer.Downloads;

namespace Wendra.Tests.EngineRules;

public sealed class HttpTransferTests
{
    [Fact]
    public void An_answer_arrives_in_the_next_frame_with_capital_header_names()
    {
        using var game = TestGame.Bare();
        using var call =
            HttpTransfer.Post($"{game.Server.BaseAddress}", [new("api", "check_name"), new("name", "あ &=")]);
        // Waiting without a step lets the answer come in while the game's frame stands still,
        // which shows that arrival alone does not make the transfer done.
        Assert.True(SpinWait.SpinUntil(() => Device.Current.Network.InFlight.Count == 0, TimeSpan.FromSeconds(10)),
            "The answer does not arrive.");
        Assert.False(call.IsDone);

        game.Step();
        Assert.Equal((true, null, 1f), (call.IsDone, call.Error, call.Progress));
        Assert.Contains("res_code", call.Text);
        Assert.StartsWith("application/json", call.Headers["CONTENT-TYPE"]);
        // Unescaped, the "&" and "=" in this name would split the form into other fields.
        Assert.Equal("あ &=", game.Wire.Sent[^1].Fields["name"]);
    }

    [Fact]
    public void A_digest_reads_a_good_answer_on_the_thread_that_received_it_and_a_failure_has_none()
    {
        using var game = TestGame.Bare();
        // The fault strikes once, so the first post is refused and the second gets through. The
        // step between them keeps that order.
        game.Wire.Fail("check_name", WireFault.ServerError, times: 1);
        var gameThread = Environment.CurrentManagedThreadId;
        List<int> readers = [];
        HttpTransfer Post() => HttpTransfer.Post(
            $"{game.Server.BaseAddress}",
            [new("api", "check_name"), new("name", "あ")],
            digest: bytes =>
            {
                // The list is shared between threads, as the digest does not run on the test's
                // own.
                lock (readers)
                    readers.Add(Environment.CurrentManagedThreadId);
                return bytes.Length;
            });
        using var refused = Post();
        game.Step();
        using var answered = Post();
        game.Step();

        Assert.Equal((null, answered.Bytes.Length), (refused.Digest, answered.Digest));
        Assert.Equal("500 Internal Server Error", refused.Error);
        // Single shows that the refused transfer never called its digest.
        Assert.NotEqual(gameThread, Assert.Single(readers));
    }

    [Fact]
    public void A_digest_that_breaks_fails_the_transfer_in_the_log_rather_than_at_whoever_reads_it()
    {
        using var game = TestGame.Bare();
        var thrown = new InvalidOperationException("The reader is broken.");
        using var call = HttpTransfer.Post(
            $"{game.Server.BaseAddress}",
            [new("api", "check_name"), new("name", "あ")],
            digest: _ => throw thrown);
        Assert.True(SpinWait.SpinUntil(() => Device.Current.Network.InFlight.Count == 0, TimeSpan.FromSeconds(10)),
            "The answer does not arrive.");
        game.Step();
        // The test causes this fault on purpose, so it is named to the game as expected.
        game.ExpectedFaults.Add(thrown.ToString());

        // Status falls back to 0 although the server did answer, and reading Digest gives null
        // instead of throwing.
        Assert.Equal((true, 0, "The reader is broken.", null), (call.IsDone, call.Status, call.Error, call.Digest));
        Assert.Contains(thrown.ToString(), game.Logged);
    }

    [Fact]
    public void Failures_are_error_texts_and_a_hanging_transfer_can_be_abandoned()
    {
        using var game = TestGame.Bare();
        game.Wire.Fail("slow", WireFault.Hang);
        using var missing = HttpTransfer.Get($"{game.Server.BaseAddress}nothing");
        using var local = HttpTransfer.Get("file:///etc/passwd");
        // Not in a using, because its disposal halfway is what is being tested.
        var slow = HttpTransfer.Get($"{game.Server.BaseAddress}slow");
        game.Play(60);
        Assert.Equal(("404 Not Found", "Malformed URL", false), (missing.Error, local.Error, slow.IsDone));

        slow.Dispose();
        game.Step();
        Assert.NotNull(slow.Error);
    }

    [Fact]
    public void An_answer_held_in_blocks_comes_whole_and_its_blocks_go_round_though_untaken_or_abandoned()
    {
        using var game = TestGame.Bare();
        // The largest archive is chosen to fill as many blocks as possible.
        var archive = Archive.All.MaxBy(archive => archive.Zip.Length)!;
        var pool = new BlockPool();
        HttpTransfer Get(string path) => HttpTransfer.Get($"{game.Server.BaseAddress}{path}", blocks: pool);
        byte[] Fetch()
        {
            using var transfer = Get(archive.Address);
            game.Step();
            // The body is handed over once, so a second call gives null. Its bytes are copied out
            // before it is disposed of, for its blocks then go back to the pool and may be filled
            // again.
            using var body = transfer.TakeBody();
            Assert.Null(transfer.TakeBody());
            return [.. body!.Segments.SelectMany(segment => segment.ToArray())];
        }

        Assert.Equal(archive.Zip, Fetch());
        var made = pool.Made;
        Assert.Equal(archive.Zip, Fetch());
        // Whole blocks plus one for the rest: two and a half blocks' worth of bytes takes 2 + 1 =
        // 3. The second fetch must find them free again rather than add to them.
        Assert.Equal((archive.Zip.Length / BlockPool.BlockSize + 1, made), (made, pool.Free));

        // Blocks left untaken or abandoned go back from the transfer's own thread once it is over, which on a busy
        // machine can be after the next transfer has begun: it would make a block of its own.
        void AllBack() => Assert.True(SpinWait.SpinUntil(() => pool.Free == made, TimeSpan.FromSeconds(10)));
        using (Get(archive.Address))
            game.Step();
        AllBack();
        game.Wire.Fail("trickle", WireFault.Trickle);
        var abandoned = Get("trickle");
        // Some of the body should come in before the transfer is given up, so that there are
        // blocks to return.
        game.Wire.Drip();
        abandoned.Dispose();
        AllBack();
        Assert.Equal(made, pool.Made);
        Assert.Throws<InvalidOperationException>(() => abandoned.Bytes);
    }
}
