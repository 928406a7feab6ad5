using Wendra.Protocol.Boards;

namespace Wendra.Game.Board.Common;

/// <summary>One page of the threads that the committed search finds, and every new search's results.</summary>
public sealed class CommonBoardThread(BoardBase parentBase) : CommonBoardMainBase(parentBase)
{
    protected override void InitOwnView(GuiView buttons) =>
        buttons.Button("button_boardtop", (0.0554, 0.9306), null, () => GoTo(ParentBase.CommonBoardFirstList));

    /// <summary>A page of the committed search, or the first of the search being edited.</summary>
    protected override TopicListRequest Request(int page, bool search)
    {
        var data = GameData;
        var (related, code, genre, text) = search
            ? (ParentBase.Related, ParentBase.Code, ParentBase.Genre, ParentBase.Text)
            : (data.Boards.SearchRelated, data.Boards.SearchCode, data.Boards.SearchGenre,
                data.Boards.SearchText);
        return new TopicListRequest(
            Related: (int)related,
            Code: code != "" ? code : null,
            Genre: genre != -1 ? genre : null,
            Text: text != "" ? text : null,
            Page: search ? null : page);
    }

    /// <summary>A search is committed once it is answered, and its form closes.</summary>
    protected override void OnListRead(bool search)
    {
        if (!search)
            return;
        var data = GameData;
        (data.Boards.SearchRelated, data.Boards.SearchCode, data.Boards.SearchGenre,
            data.Boards.SearchText) =
            (ParentBase.Related, ParentBase.Code, ParentBase.Genre, ParentBase.Text);
        ParentBase.CommonBoardSearch.Hide();
    }
}
