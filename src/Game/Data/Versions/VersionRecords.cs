using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Versions;

/// <summary>The version of the server's table of rules; -1 for none.</summary>
public sealed class ConstVersion
{
    public int constVer;
}

/// <summary>The version of one master table.</summary>
public sealed class MVersion
{
    public int id;
    public string name = "";
    public int version;

    public static MVersion From(TableVersion row) => new()
    {
        id = row.Id,
        name = row.Name,
        version = row.Version,
    };
}

/// <summary>One entry of a download list.</summary>
public sealed class AppDownloadData
{
    public string Path { get; set; } = "";
    public int Ver { get; set; }
    public int Act { get; set; }
    public int Revision { get; set; }

    public AppDownloadData Clone() => (AppDownloadData)MemberwiseClone();
}
