namespace Wendra.Game.Data.Stores;

/// <summary>The board that is open and what its search asks for, kept while the game runs.</summary>
public sealed class BoardSearch
{
    public BoardKind BbsKind { get; set; } = BoardKind.Normal;
    public BoardRelatedKind BbsSearchRelated { get; set; } = BoardRelatedKind.All;
    public string BbsSearchCode { get; set; } = "";

    /// <summary>The genre searched on the common board; -1 for all.</summary>
    public int BbsSearchGenre { get; set; } = -1;

    public string BbsSearchText { get; set; } = "";
}
