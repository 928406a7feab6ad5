/*
 * Checks the server's master data, its version numbers, and whether the client can read both. The
 * version tests raise numbers through Setup or insert rows by SQL at a relaunch, then read the
 * outcome with Call, as a client would. One test feeds the server's answers to the client's own
 * parsers and stores inside a RunScope. The others hold tables, pages and field layouts against
 * one another, so a change to the data can fail here without any change to the code.
 */
using System.Drawing;
using Wendra.LocalServer.Accounts;
using Wendra.LocalServer.Downloads;
using Wendra.LocalServer.Players;
using ClientTables = Wendra.Game.Data.Masters.MasterTables;

namespace Wendra.Tests.Server;

public sealed class MasterDataTests : FarmTest
{
    /// <summary>A fingerprint that changed while the rows did not would have every client fetch them again.</summary>
    [Fact]
    public void A_table_s_fingerprint_is_that_of_its_rows_texts_put_together()
    {
        // Concat joins the ToString of the elements, so this set mixes cases where that differs
        // from the raw JSON: the string loses its quotes and escapes, null gives nothing and true
        // gives True, while the object keeps its escape and its 1.50 as written.
        var odd = JsonSerializer.Deserialize<JsonElement[]>(
            """[{"name": "かぶ\u3042", "price": 1.50}, [1, 2], "a \"quoted\" 🍅", 7, null, true]""")!;

        Assert.All(MasterTable.All.Select(table => table.Rows).Append(odd), rows =>
            Assert.Equal(ContentVersion.Fingerprint(string.Concat(rows)), ContentVersion.Fingerprint(rows)));
    }

    [Fact]
    public async Task Versions_agree_with_the_envelope_and_rise_only_with_a_change()
    {
        Dictionary<string, int> Versions() => Call("data.get_version").List("versions")
            .ToDictionary(table => table.Text("name"), table => table.Int("version"));

        var before = Versions();
        await Relaunch();
        Assert.Equal(before, Versions());

        Setup.RaiseVersion("crop");
        Setup.RaiseVersion("farm_house");
        var after = Versions();
        // Except compares name and version together, so a table remains only if its number moved;
        // a third name would mean that a raise touched another table too.
        Assert.Equal(["crop", "farm_house"], after.Except(before).Select(table => table.Key));
        var constants = Call("data.get_const");
        // farm_house was raised last, yet the newest data version must be that of crop: farm_house
        // does not count towards it, and the next test leaves it out of its maximum for the same
        // reason.
        Assert.Equal(after["crop"], constants.Int("last_data_ver"));
        Assert.Equal(constants.Int("version"), constants.Int("const_ver"));
    }

    /// <summary>
    /// A table that an earlier build published and this one no longer has would keep its version the newest: every
    /// answer would then tell the client of data that no table of its list brings, and send it to the title for ever.
    /// </summary>
    [Fact]
    public async Task A_table_that_the_build_no_longer_has_leaves_the_newest_data_version_to_those_that_it_has()
    {
        await RelaunchAfter("""
            INSERT INTO content_versions (name, kind, content_hash, version) VALUES ('retired_table', 0, 'x', 999)
            """);

        var listed = Call("data.get_version").List("versions")
            .Where(table => table.Text("name") != "farm_house").Max(table => table.Int("version"));
        Assert.Equal(listed, Call("data.get_const").Int("last_data_ver"));
    }

    /// <summary>
    /// A number once given is never given again, though what bore it is gone from the build: a client that still
    /// holds what had it would take the new content for what it has, and never fetch it.
    /// </summary>
    [Theory]
    [InlineData(ContentKind.Table, "last_data_ver")]
    [InlineData(ContentKind.Archive, "last_appdata_rev")]
    public async Task A_version_that_the_build_no_longer_has_is_never_given_again(ContentKind kind, string newest)
    {
        var live = kind == ContentKind.Table ? "crop" : Archive.All[0].Address;
        await RelaunchAfter($"""
            INSERT INTO content_versions (name, kind, content_hash, version) VALUES ('gone', {(int)kind}, 'x', 999)
            """);
        Assert.NotEqual(999, Call("data.get_const").Int(newest));

        // The next number follows the highest one stored, 999, though nothing in the build bears
        // it: the first raise gives 1000, which must outlast the relaunch, and the second gives
        // 1001.
        Setup.RaiseVersion(live);
        await Relaunch();
        Assert.Equal(1000, Call("data.get_const").Int(newest));
        Setup.RaiseVersion(live);
        Assert.Equal(1001, Call("data.get_const").Int(newest));
    }

    [Fact]
    public void Avatar_pages_add_up_to_the_table()
    {
        var split = Call("data.get_split", new { id = 0 }).At("splits.0");
        // One page more than the whole tens, so that a remainder is fetched: 25 rows take offsets
        // 0, 10 and 20. With 20 rows the third page is empty and must still answer with its list.
        var rows = Enumerable.Range(0, split.Int("column_sum") / 10 + 1)
            .Select(page => Call("data.get_data", new { id = 8, offset = page * 10, limit = 10 }))
            .SelectMany(answer => answer.List("avatar_item"));
        // The table's ids are sorted here but those of the pages are not, so the pages must
        // already ascend, with no row lost or repeated between two of them.
        Assert.Equal(Masters.Avatars.All.Select(part => part.Id).Order(), rows.Select(row => row.Int("id")));
    }

    [Fact]
    public void The_client_reads_the_tables_and_a_full_farm()
    {
        SignUp();
        Setup.Plant(Turnip, [370]);
        Setup.Place(ServerItem.Cage, SmallPen, 396);
        Setup.Place(ServerItem.Object, 201, 520);
        Setup.Graze(Hen, 422, ready: true);
        Setup.Give(ServerItem.CropS, Turnip, 4);
        Setup.Give(ServerItem.ProductA, 1, 2);

        using var scope = new RunScope();
        RunScope.Set(new Engine.Devices.Device { DataFolder = Path.GetTempPath(), Clock = Clock });
        var (game, user) = (GameData, UserData);
        var tables = Call("data.get_data", new { id = 16646143 });
        foreach (var table in ClientTables.All)
        {
            var rows = table.NewList();
            table.Parse(tables.At(table.AnswerKey), rows);
            table.Install(game.Masters, rows);
        }

        game.Versions.SetConstData(Call("data.get_const").At("const").Deserialize(WireContext.Wire.ConstantsTable)!);
        game.Versions.ApplyConstants();
        // Read after ApplyConstants, which carries the server's constants over into ServerRules.
        int[] levels =
        [
            ServerRules.FarmOwnFieldLevelMax, ServerRules.FarmCoupleFieldLevelMax,
            ServerRules.FarmResortFieldLevelMax,
        ];
        Assert.Equal([22, 22, 18], levels);

        var page = Call("user.mypage").AsObject();
        user.Answers.SetUserParam(page.Deserialize(WireContext.Wire.Envelope)!.Player);
        user.Answers.SetFarmData(page.Deserialize(WireContext.Wire.MyPageAnswer)!.Farm, FarmType.Single);
        user.Answers.SetItems(Call("user.get_item", new { id = 255 }).Deserialize(WireContext.Wire.ItemsAnswer)!);
        Assert.False(user.User.InTutorial);
        Assert.Equal((50, 120f, 60), (user.Farm.Field.Count, user.Farm.PutCrop[0].MaxGrowth, user.Farm.HarvestUpRate));
        // The hen was put on cell 422 and the pen at 396, so this holds only if the animal is tied
        // to the pen whose ground it stands on.
        Assert.Equal((396, SmallPen), (user.Farm.PutAnimal[0].CageFieldId, user.Farm.PutCage[0].CageId));
        // Counts come in one slot for each item kind: the four given as CropS land in the last,
        // the two given as ProductA in the middle one.
        Assert.Equal([0, 0, 0, 4], user.GetCropCount(Turnip));
        Assert.Equal([0, 2, 0], user.GetProductCount(1));
    }

    [Fact]
    public void Rows_ascend_and_name_only_rows_that_exist()
    {
        foreach (var table in MasterTable.All.Where(table => table.Key != "farm_field"))
        {
            var ids = table.Rows.Where(row => row.TryGetProperty("id", out _))
                .Select(row => row.GetProperty("id").GetInt32()).ToList();
            // One comparison tests two rules: ids 1, 3, 2 would be held against 1, 2, 3, and ids
            // 1, 1, 2 against 1, 2.
            Assert.Equal(ids.Distinct().Order(), ids);
        }

        Assert.All(Masters.Animals.All, animal =>
        {
            Assert.NotNull(Masters.Crops.Find(animal.FoodId));
            Assert.NotNull(animal.IsYoung ? Masters.Animals[animal.ParentId] : Masters.Products[animal.ProductId]);
            // A negative ChildId stands for no young; otherwise the link must lead back, so that
            // parent and child name each other.
            Assert.True(animal.ChildId < 0 || Masters.Animals[animal.ChildId].ParentId == animal.Id);
        });
        var worn = Enum.GetValues<Sex>().SelectMany(sex => StartingAvatar.Of(sex).Items)
            .Concat(Resident.All.SelectMany(resident => resident.Wear));
        Assert.All(worn, id => Assert.NotNull(Masters.Avatars.Find(id)));
    }

    [Theory]
    [InlineData(FarmKind.Own, -0.95f, 1.4f)]
    [InlineData(FarmKind.Couple, -0.5f, 1.1f)]
    [InlineData(FarmKind.Resort, -0.5f, 0.5f)]
    public void Every_open_cell_lies_within_the_cameras_reach(FarmKind kind, float left, float top)
    {
        const float width = DisplayLayout.DesignWidth, height = width * 247 / 440;
        const float cellWidth = width * FarmLayout.FarmCellWidthRatio, cellHeight = cellWidth / 2;
        var (widths, heights) = kind switch
        {
            FarmKind.Own => (FarmLayout.OwnFieldScrollSizeXs, FarmLayout.OwnFieldScrollSizeYs),
            FarmKind.Couple => (FarmLayout.CoupleFieldScrollSizeXs, FarmLayout.CoupleFieldScrollSizeYs),
            _ => (FarmLayout.ResortFieldScrollSizeXs, FarmLayout.ResortFieldScrollSizeYs),
        };
        var cells = FieldLayout.Of(kind).Cells;
        // Ids must equal positions, since the list is also indexed by cell id, as in the test
        // below.
        Assert.Equal(Enumerable.Range(0, cells.Count), cells.Select(cell => cell.Id));
        Assert.All(cells, cell =>
        {
            // The reach never shrinks, so the level at which a cell opens is the one to test.
            var size = new SizeF(widths[cell.Level] * width, heights[cell.Level] * height);
            // top is the greatest y, while a RectangleF starts at its smallest, so the height is
            // taken off to find the corner.
            var reach = new RectangleF(new PointF(left * width, top * height - size.Height), size);
            // The cells form a diamond grid: X = 2, Y = 4 lies one cell width to the right and
            // three cell heights up, before the offsets. Dividing by 2f keeps half steps, such as
            // 0.5 where Y - X is 1.
            var x = ((cell.Y - cell.X) / 2f + FarmLayout.FarmGridXOffset) * cellWidth;
            var y = ((cell.X + cell.Y) / 2f - FarmLayout.FarmOwnYOffset) * cellHeight;
            Assert.True(reach.Contains(new RectangleF(x - cellWidth / 2, y - cellHeight / 2, cellWidth, cellHeight)));
        });
    }

    [Fact]
    public void Each_enlargement_opens_the_cell_that_its_show_flies_to()
    {
        // The place in this list is the level: cell 422 must open at level 0, 417 at 1, and so on
        // to 402 at 21.
        int[] targets =
            [422, 417, 517, 297, 292, 287, 412, 512, 172, 167, 162, 157, 282, 407, 507, 57, 52, 47, 42, 152, 277, 402];
        foreach (var kind in new[] { FarmKind.Own, FarmKind.Couple })
            Assert.Equal(Enumerable.Range(0, 22), targets.Select(id => FieldLayout.Of(kind).Cells[id].Level));
    }
}
