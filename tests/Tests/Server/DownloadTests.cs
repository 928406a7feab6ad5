/*
 * Checks how the server lists, names and sends its zip archives. Most tests ask for the list
 * through Newer, turn an entry into an address with AddressOf and fetch it over HTTP. Two others
 * go below the calls and use ServedFile and Archive directly, with temporary folders that they
 * delete even when an assertion fails. The packed archives in Archive.BuildFolder are the measure
 * for what is served or drawn, so the build must have made them before these tests run.
 */
using System.IO.Compression;
using Microsoft.AspNetCore.Http;
using Wendra.LocalServer.Calls;
using Wendra.LocalServer.Downloads;

namespace Wendra.Tests.Server;

public sealed class DownloadTests : ServerTest
{
    [Fact]
    public async Task The_list_resumes_from_a_revision_and_ends_at_the_announced_one()
    {
        var all = Newer(-1);
        Assert.InRange(all.Length, 2, 99);
        // Asking from the first entry's revision drops just that entry, so the bound is exclusive
        // and no other entry shares the lowest revision.
        Assert.Equal(all.Length - 1, Newer(all[0].Int("req_revision")).Length);
        var latest = Call("data.get_event").Int("last_appdata_rev");
        Assert.Equal(latest, all[^1].Int("req_revision"));

        await Relaunch();
        Assert.Empty(Newer(latest));
        // Raising one archive's version gives it a revision above the latest, so a client that was
        // up to date is told of that archive and no other.
        Setup.RaiseVersion(Archive.All[0].Address);
        Assert.Equal(all[0].Text("path"), Assert.Single(Newer(latest)).Text("path"));
    }

    [Fact]
    public async Task A_missing_thing_comes_in_its_archive_and_an_unknown_one_in_none()
    {
        // Crop 1 exists and object 77777 does not. One target for the two shows that the unknown
        // one is passed over without spoiling the answer.
        const string item = """{"Crop":{"1":{"k":0,"i":1}},"Object":{"77777":{"k":1,"i":77777}}}""";
        var target = Assert.Single(Call("data.get_data_list", new { item }).List("target"));

        var address = new Uri(Host.BaseAddress, $"CROP/{target.Text("path")}.zip?ver={target.Int("ver")}");
        using var zip = new ZipArchive(new MemoryStream(await Http.GetByteArrayAsync(address)));
        Assert.Equal(["ANIM", "M", "S"], zip.Entries.Select(entry => entry.FullName.Split('/')[0]).Distinct().Order());
        Assert.All(zip.Entries, entry => Assert.True(entry.Length > 0));
    }

    /// <summary>
    /// The rows fail at different depths: no text, no JSON, a list at the top, a list inside Crop,
    /// and a k that is no number.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("x")]
    [InlineData("[]")]
    [InlineData("""{"Crop":[1]}""")]
    [InlineData("""{"Crop":{"1":{"k":"x"}}}""")]
    public void A_list_of_missing_things_that_is_no_such_list_is_refused(string item) =>
        Assert.Equal(ResultCodes.Error, Code("data.get_data_list", new { item }));

    [Fact]
    public async Task Every_archive_is_served_as_the_build_packed_it()
    {
        foreach (var target in Newer(-1))
        {
            var archive = Archive.All.Single(archive => archive.Name == target.Text("path"));
            var file = Path.Combine(Archive.BuildFolder, archive.PackedName);
            Assert.True(File.Exists(file), $"The build did not pack {archive.Address} from these drawings.");
            Assert.Equal(await File.ReadAllBytesAsync(file), await Http.GetByteArrayAsync(AddressOf(target)));
        }
    }

    [Fact]
    public async Task An_archive_reached_through_a_link_is_sent_whole_with_the_length_of_what_it_holds()
    {
        var folder = Directory.CreateTempSubdirectory("wendra-linked-").FullName;
        try
        {
            // The cast wraps after 255, so the 5000 bytes repeat a pattern that shows lost or
            // shifted parts.
            var held = Enumerable.Range(0, 5000).Select(index => (byte)index).ToArray();
            var target = Path.Combine(folder, "packed.zip");
            File.WriteAllBytes(target, held);
            var link = Path.Combine(folder, "linked.zip");
            File.CreateSymbolicLink(link, target);

            var context = new DefaultHttpContext();
            using var body = new MemoryStream();
            // The default context throws away what is written to its body, so a stream that can be
            // read back takes its place.
            context.Response.Body = body;
            await ServedFile.OnDisk("application/zip", link).WriteAsync(context.Response);

            // A link's own size is not that of its target, and a length taken from the link would
            // not match the body.
            Assert.Equal(held.Length, context.Response.ContentLength);
            Assert.Equal(held, body.ToArray());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void An_archive_that_the_build_did_not_pack_is_drawn_when_fetched_and_again_once_let_go()
    {
        var archive = Archive.All.First(archive => archive.Kind == 0);
        var built = Unpack(File.ReadAllBytes(Path.Combine(Archive.BuildFolder, archive.PackedName)));
        var elsewhere = Directory.CreateTempSubdirectory("wendra-unpacked-").FullName;
        try
        {
            // The folder is empty, so the archive cannot be read from it and has to be drawn.
            var first = Unpack(archive.Fetch(elsewhere));
            // Only the unpacked copy is kept, so the collector may take the fetched bytes before
            // the second fetch.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var again = Unpack(archive.Fetch(elsewhere));

            Assert.NotEmpty(first);
            foreach (var drawn in new[] { first, again })
            {
                // The names are compared as well, since the loop over the built files would miss
                // an extra one. Contents are compared rather than zip bytes, which may differ for
                // equal files.
                Assert.Equal(built.Keys, drawn.Keys);
                Assert.All(built, file => Assert.Equal(file.Value, drawn[file.Key]));
            }
        }
        finally
        {
            Directory.Delete(elsewhere, recursive: true);
        }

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

    private Uri AddressOf(JsonNode target)
    {
        var archive = Archive.All.Single(archive => archive.Name == target.Text("path"));
        return new Uri(Host.BaseAddress, $"{archive.Address}?ver={target.Int("ver")}");
    }

    /// <summary>
    /// Entries with a revision above the given one, in rising order; -1 gives the whole list.
    /// </summary>
    private JsonNode[] Newer(int revision) =>
        Call("data.get_dl_list", new { all = 0, req_revision = revision, sum_revision = -1 }).List("target");
}
