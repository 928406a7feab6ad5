/*
 * Checks how entries of the server's archive list become download targets and when their revisions
 * count as reached. Entries are JSON read through WireContext and turned by
 * DownloadTargetInfo.From into a target, or into null if refused. The last test feeds finished
 * targets to DlRevisionInfoContainer.Advance in list order.
 */
using Wendra.Game.Download.Archives;
using Wendra.Tests.Data;

namespace Wendra.Tests.Download;

public sealed class DownloadListTests : PlayerFixture
{
    [Theory]
    [InlineData("path", "sub/crop", DataKind.Crop)]
    [InlineData("item_kind", "20", DataKind.Item)]
    [InlineData("item_kind", "-1", DataKind.Init)]
    [InlineData("item_kind", "21", null)]
    [InlineData("ver", null, null)]
    [InlineData("size", "-1", null)]
    [InlineData("path", "../../uuid_prod", null)]
    [InlineData("path", "/etc/crop", null)]
    [InlineData("path", @"..\crop", null)]
    public void Only_complete_entries_inside_the_cache_are_accepted(string key, string? value, DataKind? kind)
    {
        var entry = Json("""{"item_id":1,"item_kind":0,"ver":"2","path":"crop","size":10}""");
        // A null value becomes a JSON null here, so the key stays in the entry.
        entry[key] = JsonValue.Create(value);
        Assert.Equal(kind, DownloadTargetInfo.From(entry.Deserialize(WireContext.Wire.ArchiveEntry)!)?.Kind);
    }

    /// <summary>The revisions of both sets come from the entry, and one that it leaves out is none.</summary>
    [Theory]
    [InlineData(",\"sum_revision\":\"7\",\"req_revision\":3", 7, 3)]
    [InlineData(",\"sum_revision\":null,\"req_revision\":\"3\"", -1, 3)]
    [InlineData("", -1, -1)]
    public void An_entry_brings_the_revisions_that_it_completes(string revisions, int whole, int required)
    {
        var entry = Json($$"""{"item_id":1,"item_kind":0,"ver":"2","path":"crop","size":10{{revisions}}}""");
        var target = DownloadTargetInfo.From(entry.Deserialize(WireContext.Wire.ArchiveEntry)!)!;
        Assert.Equal((whole, required), (target.SumRevision, target.ReqRevision));
    }

    [Fact]
    public void An_entry_of_the_wrong_form_spoils_the_whole_list()
    {
        // Unlike a bad value, which From refuses for one entry, a size that is no number throws
        // while the JSON is read.
        var entry = Json("""{"item_id":1,"item_kind":0,"ver":"2","path":"crop","size":"big"}""");
        Assert.Throws<JsonException>(() => entry.Deserialize(WireContext.Wire.ArchiveEntry));
    }

    /// <summary>
    /// A revision is taken over once the next archive no longer carries it. With required 3, 3, 5
    /// the first leaves -1 because another 3 follows, the second gives 3, and the last gives 5 as
    /// nothing follows. An archive with -1 leaves the value reached before.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 3, 5 }, new[] { -1, -1, -1 }, "-1/-1 3/-1 5/-1")]
    [InlineData(new[] { 2, -1, -1 }, new[] { -1, 7, 7 }, "2/-1 2/-1 2/7")]
    [InlineData(new[] { -1, 4 }, new[] { 6, -1 }, "-1/6 4/6")]
    public void A_revision_counts_once_all_its_archives_are_in(int[] required, int[] whole, string afterEach)
    {
        // The constructor takes the whole set's revision before the required one, the reverse of
        // the lambda's order.
        var list = required.Zip(whole, (req, sum) =>
            new DownloadTargetInfo(DataKind.Crop, 0, "", 0, sum, req, 0)).ToList();
        var pair = new DlRevisionInfoContainer();
        List<string> seen = [];
        foreach (var (index, done) in list.Index())
        {
            pair.Advance(done, list.ElementAtOrDefault(index + 1));
            seen.Add($"{pair.ReqRevision}/{pair.SumRevision}");
        }
        Assert.Equal(afterEach, string.Join(' ', seen));
    }
}
