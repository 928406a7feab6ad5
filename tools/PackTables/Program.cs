// Writes the tables that the tutorial plays with before anything has been downloaded. The server's rows go through
// the client's own readers and writer, so each file is what a download of that table would have stored.
using System.Text.Json.Nodes;
using Wendra.Engine;
using Wendra.Game.Data.Masters;
using Wendra.Game.Data.Storage;

if (args is not [var source, var target])
{
    Console.Error.WriteLine("Usage: PackTables <folder of the server's rows> <target folder>");
    return 1;
}

// A table that is no longer packed would otherwise lie there, and go into every build beside the others.
if (Directory.Exists(target))
    Directory.Delete(target, recursive: true);
Directory.CreateDirectory(target);
using var scope = new RunScope();
foreach (var table in MasterTables.All)
{
    var rows = table.NewList();
    table.Parse(JsonNode.Parse(File.ReadAllText(Path.Combine(source, table.AnswerKey + ".json"))), rows);
    using var file = File.Create(Path.Combine(target, table.PackedName));
    StoredXml.Write(file, rows);
}

return 0;
