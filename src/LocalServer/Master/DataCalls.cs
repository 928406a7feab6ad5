using System.Text.Json;

namespace Wendra.LocalServer.Master;

/// <summary>Hands out the master tables and the constant data.</summary>
internal static class DataCalls
{
    private const int AvatarsPerPage = 100;

    [Hook]
    private static void Publish(World world, ServerStarted _)
    {
        foreach (var table in MasterTable.All)
            ContentVersion.Publish(world.Db, ContentKind.Table, table.Key, string.Concat(table.Rows));
        ContentVersion.Publish(world.Db, ContentKind.Constants, "const", Rules.All.GetRawText());
    }

    [Api("data.get_version", Access.Anyone)]
    private static void GetVersion(Call call) => call.Reply(new
    {
        const_version = ContentVersion.OfConstants(call.Db),
        versions = MasterTable.All.Select(table =>
            new { id = table.Id, name = table.Key, version = ContentVersion.Of(call.Db, table.Key) }),
    });

    /// <summary>The client counts its stored avatar pages by this answer, so it ignores what is asked.</summary>
    [Api("data.get_split", Access.Anyone)]
    private static void GetSplit(Call call)
    {
        var table = MasterTable.Avatars;
        call.Reply(new { splits = new[] { new { table.Id, column_sum = table.Rows.Length, limit = AvatarsPerPage } } });
    }

    [Api("data.get_data", Access.Anyone)]
    private static void GetData(Call call)
    {
        var asked = call.Params.Int("id");
        var offset = call.Params.Int("offset", 0);
        var limit = call.Params.Int("limit", int.MaxValue);
        call.Reply(MasterTable.All
            .Where(table => (asked & table.Bit) != 0)
            .ToDictionary(table => table.Key, IEnumerable<JsonElement> (table) => table.Rows.Skip(offset).Take(limit)));
    }

    [Api("data.get_const", Access.Anyone)]
    private static void GetConst(Call call) =>
        call.Reply(new { version = ContentVersion.OfConstants(call.Db), @const = Rules.All });
}
