namespace Wendra.Game.Data.Stores;

/// <summary>The board that is open and what its search asks for, kept while the game runs.</summary>
public sealed class BoardSearch
{
    public BoardKind Kind { get; set; } = BoardKind.Normal;
    public BoardRelatedKind SearchRelated { get; set; } = BoardRelatedKind.All;
    public string SearchCode { get; set; } = "";

    /// <summary>The genre searched on the common board; -1 for all.</summary>
    public int SearchGenre { get; set; } = -1;

    public string SearchText { get; set; } = "";
}
