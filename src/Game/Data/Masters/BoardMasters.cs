namespace Wendra.Game.Data.Masters;

/// <summary>A genre of board threads.</summary>
public sealed class AppMasterBBSGenre
{
    public int genre;
    public string name = "";

    public static AppMasterBBSGenre Read(JsonObject row) => new() { genre = row.Int("genre"), name = row.Text("name") };
}

/// <summary>A tab of the fixed phrases.</summary>
public sealed class AppMasterFixedPhraseCategory
{
    public int id;
    public string name = "";

    public static AppMasterFixedPhraseCategory Read(JsonObject row) => new()
    {
        id = row.Int("id"),
        name = row.Text("name"),
    };
}

/// <summary>A heading inside the tab <see cref="cid"/>.</summary>
public sealed class AppMasterFixedPhraseSubCategory
{
    public int id;
    public int cid;
    public string name = "";

    public static AppMasterFixedPhraseSubCategory Read(JsonObject row) => new()
    {
        id = row.Int("id"),
        cid = row.Int("cid"),
        name = row.Text("name"),
    };
}

/// <summary>A fixed phrase under the heading <see cref="scid"/>.</summary>
public sealed class AppMasterFixedPhrase
{
    public int id;
    public int scid;

    /// <summary>The <see cref="FixTextPlace"/> bits of the places that offer it, or 0 for all.</summary>
    public int scene;

    public string text = "";

    public static AppMasterFixedPhrase Read(JsonObject row) => new()
    {
        id = row.Int("id"),
        scid = row.Int("scid"),
        scene = row.Int("scene"),
        text = row.Text("text"),
    };
}
