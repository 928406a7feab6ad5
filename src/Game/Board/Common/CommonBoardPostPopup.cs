using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Users;

namespace Wendra.Game.Board.Common;

/// <summary>
/// What may be done with one post of a common-board thread: good, report, delete, the writer's profile and, for the
/// thread itself, the watch. The record is the thread view's own, so a change shows there too.
/// </summary>
public abstract class CommonBoardPostPopup<TPost>(BoardBase parentBase, bool reply)
    : PostPopup(parentBase, BoardKind.All, reply)
    where TPost : BoardPost, new()
{
    private const float PosyCenterButton = 0.36f;

    /// <summary>The width of the thread view's posts, as a share of the screen.</summary>
    private const float ThreadViewWidth = 0.93926f;

    protected OtherUser UserData { get; private set; } = new();

    /// <summary>0 for the player's own post, 1 for another's.</summary>
    protected int Kind { get; private set; }

    /// <summary>The post shown, as the thread view holds it.</summary>
    protected TPost Shown { get; private set; } = new();

    protected override BoardPost Post => Shown;

    protected abstract int WriterId { get; }

    protected override PopupShape Shape => new(0.995f, 0.66f) { HidesStatusButtons = true };

    public void SetInfo(TPost post, OtherUser writer, int postKind)
    {
        (Shown, UserData, Kind) = (post, writer, postKind);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        // The thread view's post, a little smaller.
        var width = ThreadViewWidth * ScreenLayout.ScreenSize.X * 0.986f;
        var row = view.Part(Pictures.AtWidth(ThreadPost.Plate, width), (0.505, 0.77));
        row.Fill(ThreadPost.Plate);
        ThreadPost.Write(row, Post, WriterId, UserData.UserId == 0 ? null : UserData, GenreShown,
            ThreadPostLayout.Popup);
        var profile = row.Button("button_271", (0, 0), "tap", () => Destinations.Profile(WriterId), Anchor.MiddleLeft);
        profile.Moved(0, -profile.Height / 3);
        profile.Shown = Kind == 1;
        AddRowExtras(row);
        view.Picture("b_parts028", Place.Center).Scaled(1.13f, 1);
        view.Frame("b_parts001", view.Size * new Vector2(0.64f, 0.215f), (0.5, PosyCenterButton), scale: 0.4f);
        var front = view.Nearer();
        var live = !BoardPosts.IsDeleted(Post.State);
        front.Button("button_311", (0.27, PosyCenterButton), "tap", OnReport, scale: 0.9f).Live(Kind == 1 && live);
        front.Button("button_308", (0.5, PosyCenterButton), "ok", OnGoodOther, scale: 0.9f)
            .Live(Kind == 1 && live && Post.Good == 0);
        front.Button("button_310", (0.73, PosyCenterButton), "tap", OnDelete, scale: 0.9f).Live(Kind == 0 && live);
        front.CloseButton((0.5, 0.155), Hide, 1.2f);
    }

    protected virtual int? GenreShown => null;

    protected virtual void AddRowExtras(GuiView row)
    {
    }

    /// <summary>The thread view reads the thread again.</summary>
    protected override void ReloadList() =>
        ParentBase.CommonBoardResponse.ChangePhase(CommonBoardResponse.Phase.SetList);
}
