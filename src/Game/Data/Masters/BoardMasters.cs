using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>A genre of board threads.</summary>
public sealed class AppMasterBoardGenre
{
    public int Genre;
    public string Name = "";

    public static AppMasterBoardGenre From(BoardGenreMaster row) => new() { Genre = row.Genre, Name = row.Name };
}

/// <summary>A tab of the fixed phrases.</summary>
public sealed class AppMasterFixedPhraseCategory
{
    public int Id;
    public string Name = "";

    public static AppMasterFixedPhraseCategory From(PhraseCategoryMaster row) => new() { Id = row.Id, Name = row.Name };
}

/// <summary>A heading inside the tab <see cref="Cid"/>.</summary>
public sealed class AppMasterFixedPhraseSubCategory
{
    public int Id;
    public int Cid;
    public string Name = "";

    public static AppMasterFixedPhraseSubCategory From(PhraseSubCategoryMaster row) =>
        new() { Id = row.Id, Cid = row.CategoryId, Name = row.Name };
}

/// <summary>A fixed phrase under the heading <see cref="Scid"/>.</summary>
public sealed class AppMasterFixedPhrase
{
    public int Id;
    public int Scid;

    /// <summary>The <see cref="FixTextPlace"/> bits of the places that offer it, or 0 for all.</summary>
    public int Scene;

    public string Text = "";

    public static AppMasterFixedPhrase From(FixedPhraseMaster row) =>
        new() { Id = row.Id, Scid = row.SubCategoryId, Scene = row.Scene, Text = row.Text };
}
