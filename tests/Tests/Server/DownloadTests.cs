using System.IO.Compression;
using System.Text.Json.Nodes;
using Wendra.LocalServer.Downloads;

namespace Wendra.Tests.Server;

public sealed class DownloadTests : ServerTest
{
    [Fact]
    public async Task The_list_resumes_from_a_revision_and_ends_at_the_announced_one()
    {
        var all = Newer(-1);
        Assert.InRange(all.Length, 2, 99);
        Assert.Equal(all.Length - 1, Newer(all[0].Int("req_revision")).Length);
        var latest = Call("data.get_event").Int("last_appdata_rev");
        Assert.Equal(latest, all[^1].Int("req_revision"));

        await Relaunch();
        Assert.Empty(Newer(latest));
        Setup.RaiseVersion(Archive.All[0].Address);
        Assert.Equal(all[0].Text("path"), Assert.Single(Newer(latest)).Text("path"));
    }

    [Fact]
    public async Task A_missing_thing_comes_in_its_archive_and_an_unknown_one_in_none()
    {
        const string item = """{"Crop":{"1":{"k":0,"i":1}},"Object":{"77777":{"k":1,"i":77777}}}""";
        var target = Assert.Single(Call("data.get_data_list", new { item }).List("target"));

        var address = new Uri(Host.BaseAddress, $"CROP/{target.Text("path")}.zip?ver={target.Int("ver")}");
        using var zip = new ZipArchive(new MemoryStream(await Http.GetByteArrayAsync(address)));
        Assert.Equal(["ANIM", "M", "S"], zip.Entries.Select(entry => entry.FullName.Split('/')[0]).Distinct().Order());
        Assert.All(zip.Entries, entry => Assert.True(entry.Length > 0));
    }

    [Fact]
    public async Task An_archive_fetched_again_once_its_memory_is_let_go_is_packed_anew_with_the_same_files()
    {
        var target = Newer(-1).First(archive => archive.Int("item_kind") == 0);
        var address = new Uri(Host.BaseAddress, $"CROP/{target.Text("path")}.zip?ver={target.Int("ver")}");
        var first = Unpack(await Http.GetByteArrayAsync(address));
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var again = Unpack(await Http.GetByteArrayAsync(address));

        Assert.NotEmpty(first);
        Assert.Equal(first.Keys, again.Keys);
        Assert.All(first, file => Assert.Equal(file.Value, again[file.Key]));

        static Dictionary<string, byte[]> Unpack(byte[] bytes)
        {
            using var zip = new ZipArchive(new MemoryStream(bytes));
            return zip.Entries.ToDictionary(entry => entry.FullName, entry =>
            {
                using var content = new MemoryStream();
                entry.Open().CopyTo(content);
                return content.ToArray();
            });
        }
    }

    private JsonNode[] Newer(int revision) =>
        Call("data.get_dl_list", new { all = 0, req_revision = revision, sum_revision = -1 }).List("target");
}
