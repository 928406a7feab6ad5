namespace Wendra.Game.Data.Masters;

/// <summary>A genre of board threads.</summary>
public sealed class AppMasterBBSGenre
{
    public int Genre;
    public string Name = "";

    public static AppMasterBBSGenre Read(JsonObject row) => new() { Genre = row.Int("genre"), Name = row.Text("name") };
}

/// <summary>A tab of the fixed phrases.</summary>
public sealed class AppMasterFixedPhraseCategory
{
    public int Id;
    public string Name = "";

    public static AppMasterFixedPhraseCategory Read(JsonObject row) => new()
    {
        Id = row.Int("id"),
        Name = row.Text("name"),
    };
}

/// <summary>A heading inside the tab <see cref="Cid"/>.</summary>
public sealed class AppMasterFixedPhraseSubCategory
{
    public int Id;
    public int Cid;
    public string Name = "";

    public static AppMasterFixedPhraseSubCategory Read(JsonObject row) => new()
    {
        Id = row.Int("id"),
        Cid = row.Int("cid"),
        Name = row.Text("name"),
    };
}

/// <summary>A fixed phrase under the heading <see cref="Scid"/>.</summary>
public sealed class AppMasterFixedPhrase
{
    public int Id;
    public int Scid;

    /// <summary>The <see cref="FixTextPlace"/> bits of the places that offer it, or 0 for all.</summary>
    public int Scene;

    public string Text = "";

    public static AppMasterFixedPhrase Read(JsonObject row) => new()
    {
        Id = row.Int("id"),
        Scid = row.Int("scid"),
        Scene = row.Int("scene"),
        Text = row.Text("text"),
    };
}
