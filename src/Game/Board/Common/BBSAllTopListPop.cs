using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Users;

namespace Wendra.Game.Board.Common;

/// <summary>The actions on the thread itself, with its watch.</summary>
public sealed class BBSAllTopListPop(BBSBase parentBase) : BBSAllPostPop(parentBase)
{
    private BoardTopicInfo BBSInfo = new();

    protected override BoardPost Post => BBSInfo;
    protected override int WriterId => BBSInfo.writeUserId;
    protected override (string Api, string Key) GoodCall => ("board.topic_good", "topic");
    protected override int? GenreShown => BBSInfo.genre;
    protected override int ReportScene => 0;

    public void setInfo(BoardTopicInfo thread, OtherUserData writer, int postKind)
    {
        BBSInfo = thread;
        Show(writer, postKind);
    }

    protected override void AddRowExtras(GuiView row)
    {
        var watch = row.Picture(Pictures.Looks("button_boardwatch_off"), (1, 0), Anchor.UpperRight).Named("watchBtn");
        watch.Moved(0, 0.1f * row.Height);
        row.Bind(() => watch.ChangeLooks(BoardWatch.Looks(BBSInfo, "button_boardwatch")));
        watch.OnTap("ok", () => BoardWatch.Toggle(BBSInfo, Refresh, ReloadThread));
    }

    protected override void OnDelete()
    {
        Hide();
        parentBase.bbsDelete.setInfo(BBSInfo, reply: false, BBSKind.All, parentBase.bbsAllResponse.AfterTopicDeleted);
    }
}
