using System.Collections;
using Wendra.Game.Data.Versions;
using Wendra.Game.Data.Stores;

namespace Wendra.Game.Data.Masters;

/// <summary>Where one master table is found: on the wire, on the device and in the store.</summary>
public abstract class MasterTable(int id, string answerKey, string fileName, MasterTable.VersionSlot version)
{
    public delegate ref MVersion? VersionSlot(MasterVersions all);

    /// <summary>The server's number for the table.</summary>
    public int Id => id;

    /// <summary>The table's bit in an update mask.</summary>
    public int Bit => 1 << id;

    public string AnswerKey => answerKey;
    public string FileName => fileName;
    public VersionSlot Version => version;

    /// <summary>The table's file in the set that is packed with the application for the tutorial.</summary>
    public string PackedName => fileName + ".xml";

    /// <summary>A new list of the table's row type, holding the given rows.</summary>
    public abstract IList NewList(IEnumerable? rows = null);

    /// <summary>Appends the rows of an answer's list as they are read; a bad row leaves those before it.</summary>
    public abstract void Parse(JsonNode? rows, IList target);

    public abstract IList ReadFile(string name);

    /// <summary>Reads stored rows on any thread: it reads nothing of the run.</summary>
    public abstract IList Read(Stream stream);

    /// <summary>Makes the list the store's table.</summary>
    public abstract void Install(MasterStore game, IList rows);
}

/// <summary>A master table whose rows are of one type.</summary>
public sealed class MasterTable<T>(
    int id,
    string answerKey,
    string fileName,
    Func<JsonNode?, IEnumerable<T>> reader,
    Action<MasterStore, List<T>> install,
    MasterTable.VersionSlot version) : MasterTable(id, answerKey, fileName, version)
{
    public override IList NewList(IEnumerable? rows = null) => new List<T>(rows?.Cast<T>() ?? []);

    public override void Parse(JsonNode? rows, IList target)
    {
        foreach (var row in reader(rows))
            target.Add(row);
    }

    public override IList ReadFile(string name) => StoredFiles.Read<List<T>>(name);

    public override IList Read(Stream stream) => StoredXml.Read<List<T>>(stream);

    public override void Install(MasterStore game, IList rows) => install(game, (List<T>)rows);
}
