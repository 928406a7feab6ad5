using System.Text.Json;
using Wendra.Protocol;
using Wendra.Protocol.Masters;

namespace Wendra.LocalServer.Master;

/// <summary>Hands out the master tables and the constant data.</summary>
internal static class DataCalls
{
    private const int AvatarsPerPage = 100;

    [Hook]
    private static void Publish(World world, ServerStarted _)
    {
        foreach (var table in MasterTable.All)
            ContentVersion.Publish(world.Db, ContentKind.Table, table.Key, table.Rows);
        ContentVersion.Publish(world.Db, ContentKind.Constants, "const", Rules.All.GetRawText());
        // A table that an earlier build had would stay the newest, and every answer would send the client to the title.
        ContentVersion.RetireAllBut(world.Db, ContentKind.Table, [.. MasterTable.All.Select(table => table.Key)]);
    }

    [Api(Access.Anyone)]
    private static TableVersionsAnswer GetVersion(Call call, TableVersionsRequest request) => new()
    {
        ConstantsVersion = ContentVersion.OfConstants(call.Db),
        Versions = [.. MasterTable.All.Select(table =>
            new TableVersion { Id = table.Id, Name = table.Key, Version = ContentVersion.Of(call.Db, table.Key) })],
    };

    /// <summary>The client counts its stored avatar pages by this answer, so it ignores what is asked.</summary>
    [Api(Access.Anyone)]
    private static TablePagesAnswer GetSplit(Call call, TablePagesRequest request) => new()
    {
        Tables = [new TablePages { Id = MasterTable.Avatars.Id, Rows = MasterTable.Avatars.Rows.Length,
            RowsPerPage = AvatarsPerPage }],
    };

    [Api("data.get_data", Access.Anyone)]
    private static void GetData(Call call)
    {
        var (asked, offset, limit) = call.Params.Read(WireContext.Wire.TableRowsRequest);
        var (from, most) = (offset ?? 0, limit ?? int.MaxValue);
        var rows = MasterTable.All
            .Where(table => (asked & table.Bit) != 0)
            .ToDictionary(table => table.Key, IEnumerable<JsonElement> (table) => table.Rows.Skip(from).Take(most));
        call.ReplyJson(
            JsonSerializer.SerializeToUtf8Bytes(rows, WireContext.Wire.DictionaryStringIEnumerableJsonElement));
    }

    [Api(Access.Anyone)]
    private static ConstantsAnswer GetConst(Call call, ConstantsRequest request) => new()
    {
        Version = ContentVersion.OfConstants(call.Db),
        Constants = Rules.All.Deserialize(WireContext.Wire.ConstantsTable),
    };
}
