/*
 * Collects a genre and a title, posts them as a new thread and moves the player into it. GenreGrid
 * writes selectId and the keyboard writes tempTitle through OnTitle; OnYes lets the request go
 * once both are set. On success the form hides, the gains are reported and the thread opens over
 * the list it came from. If the answer carries no thread id, that list is loaded again instead.
 */
namespace Wendra.Game.Board.Common;

/// <summary>Opens a thread on the common board: a genre and a title of at most 32 characters.</summary>
public sealed class BBSAllCreate(BBSBase parentBase) : SlidePopup
{
    private const int TitleMax = 32;
    private const string Placeholder = "スレッド名入力";

    /// <summary>What the form shows as it opens, which its button has painted while held.</summary>
    public static readonly string[] Opening = ["wnd_thread_003"];

    /// <summary>
    /// A value of -1 means no genre is chosen yet; OnYes accepts any other number, 0 included.
    /// </summary>
    private int selectId = -1;
    private string tempTitle = "";

    /// <summary>The title's keyboard, which a tap on its curtain ends along with the form.</summary>
    public KeyboardField? keyBoard { get; private set; }

    protected override PopupShape Shape => new(1, 1, Frame: null)
    {
        SlideIn = PopupSlide.AtOnce,
        SlideOut = PopupSlide.AtOnce,
        HidesStatusBar = true,
    };

    protected override void InitView(GuiView view)
    {
        (selectId, tempTitle) = (-1, "");
        var screen = CommonFunc.ScreenSize;
        var area = view.Part(screen * new Vector2(0.715f, 0.45f), Place.Center.Plus(0, -0.05f * 0.45f * screen.Y));
        GenreGrid.Build(area.AtDepth(-5.2f), () => selectId, genre => selectId = genre, drop: 0.1f);
        var front = view.AtDepth(-6);
        front.Picture(Opening[0], Place.Center);
        var field = front.Nearer().Frame("parts_138", screen * new Vector2(0.6f, 0.08f),
            Place.Center.Plus(0.06f * screen.X, 0.3074f * screen.Y));
        var fieldView = front.Nearer(2).Over(field);
        var title = fieldView.Text(Placeholder, 33, Place.Center.Plus(0.08f * field.Width, 0)).Plain();
        fieldView.Picture("b_parts032", (0, 0.5));
        fieldView.Nearer().Picture("b_parts035", (0, 0.5));
        // The placeholder is drawn here but not stored in tempTitle, so OnYes still sees an
        // untouched title as empty.
        view.Bind(() => title.ChangeText(tempTitle == "" ? Placeholder : tempTitle));
        keyBoard = KeyboardField.Create(view, OnTitle);
        keyBoard.WhenCanceled = CanceledText.Taken;
        keyBoard.OnCurtainTap = Hide;
        field.Named("titleField").OnTap("tap", () => keyBoard.Open(tempTitle));
        var buttons = front.Nearer();
        // No tap sound is given here, because OnYes plays "ok" itself once its checks pass.
        buttons.Button("button_cmd_014", Place.Center.Plus(0.2f * screen.X, -0.33f * screen.Y), null, OnYes);
        buttons.Button("button_cmd_015", Place.Center.Plus(-0.2f * screen.X, -0.33f * screen.Y), "back", Hide);
        buttons.Picture("b_parts029", Place.Center.Plus(0, -0.02f * screen.Y)).Scaled(1, 4).OnTap("back", Hide);
    }

    /// <summary>The keyboard goes with the form, whichever way the form went.</summary>
    protected override void OnClosed()
    {
        // The keyboard is null until InitView has run.
        keyBoard?.Close();
        base.OnClosed();
    }

    /// <summary>A title loses its line breaks before it is cut to its length.</summary>
    private void OnTitle(string text)
    {
        // Removing breaks first keeps them from using up the limit: "ab\ncd" counts as the four
        // characters "abcd".
        tempTitle = CommonFunc.CutToUnits(text.Replace("\n", ""), TitleMax);
        Refresh();
    }

    private void OnYes()
    {
        if (tempTitle == "" || selectId == -1)
        {
            // Both gaps are told in one message: the empty strings are filtered out, so one
            // missing item gives one line and two give two lines.
            var missing = new[]
            {
                tempTitle == "" ? "スレッド名を入力してください" : "",
                selectId == -1 ? "ジャンルを指定してください" : "",
            };
            Shell.RiseMessagePop(string.Join('\n', missing.Where(line => line != "")), true, true);
            return;
        }

        SoundPlayer.playSE("ok");
        getServerBBWrite(selectId, tempTitle);
    }

    private void getServerBBWrite(int genre, string text)
    {
        CommonFunc.loadScreenIndicator(true);
        Api.Call("board.post_topic", new() { ["genre"] = genre, ["text"] = text.Replace("\n", "") }, answer =>
        {
            CommonFunc.loadScreenIndicator(false);
            Hide();
            BoardReward.Report(answer, parentBase.marriageLevelUpPop);
            // An answer without "tid" yields -1, which leaves no thread to open, so the list
            // reloads.
            var tid = answer.Int("tid", -1);
            // Kept in a local so that the list reloaded or switched off below is the one shown
            // before the new thread opens.
            var opener = parentBase.ShownList;
            if (tid == -1)
            {
                opener?.ChangePhase(BBSAllMainBase.Phase.SetList);
                return;
            }

            // Asks for a fresh read, and leaves the button back to the thread list visible, as
            // firstViewFlag is false.
            parentBase.bbsAllResponse.Open(tid, genre, firstViewFlag: false, refresh: true);
            opener?.setActive(false);
        }, onRefused: _ => CommonFunc.loadScreenIndicator(false), afterError: () =>
        {
            parentBase.ShownList?.ChangePhase(BBSAllMainBase.Phase.SetList);
            Hide();
        });
        // Stands outside the callbacks, so it runs whatever the server answers. A selected id of 0
        // becomes the player's own, and another user's id is left alone.
        if (GameData.m_selectUserId == 0 || GameData.m_selectUserId == Player.id)
            GameData.setSelectUserId(Player.id);
    }
}
