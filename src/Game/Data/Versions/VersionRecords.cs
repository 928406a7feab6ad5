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

    public static MVersion Read(JsonObject row) => new()
    {
        id = row.Int("id"),
        name = row.Text("name"),
        version = row.Int("version"),
    };
}

/// <summary>One entry of a download list.</summary>
public sealed class AppDownloadData
{
    public string path = "";
    public int ver;
    public int act;
    public int revision;

    public static AppDownloadData Read(JsonObject row) => new()
    {
        path = row.Text("path"),
        ver = row.Int("ver"),
        act = row.Int("action"),
        revision = row.Int("revision"),
    };

    public AppDownloadData clone() => (AppDownloadData)MemberwiseClone();
}
