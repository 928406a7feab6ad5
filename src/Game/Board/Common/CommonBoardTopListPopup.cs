using Wendra.Game.Data.Boards;

namespace Wendra.Game.Board.Common;

/// <summary>The actions on the thread itself, with its watch.</summary>
public sealed class CommonBoardTopListPopup(BoardBase parentBase)
    : CommonBoardPostPopup<BoardTopicInfo>(parentBase, reply: false)
{
    protected override int WriterId => Shown.WriteUserId;
    protected override int? GenreShown => Shown.Genre;

    protected override void AddRowExtras(GuiView row)
    {
        var watch = row.Picture(Pictures.Looks("button_boardwatch_off"), (1, 0), Anchor.UpperRight).Named("watchBtn");
        watch.Moved(0, 0.1f * row.Height);
        row.Bind(() => watch.ChangeLooks(BoardWatch.Looks(Shown, "button_boardwatch")));
        watch.OnTap("ok", () => BoardWatch.Toggle(Shown, Refresh, Reload));
    }

    /// <summary>The thread has gone, so its board's list of threads shows again.</summary>
    protected override void AfterDeleted() => ParentBase.CommonBoardResponse.AfterTopicDeleted();
}
