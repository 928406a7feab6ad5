/*
 * Collects a genre and a title and posts them as a new thread. The genre grid and the keyboard
 * write into two fields, which OnYes checks before RequestPostTopic sends them. The answer closes
 * the form, then either opens the new thread or makes the list that was showing load again.
 */
using Wendra.Protocol;

namespace Wendra.Game.Board.Common;

/// <summary>Opens a thread on the common board: a genre and a title of at most 32 characters.</summary>
public sealed class CommonBoardCreate(BoardBase parentBase) : SlidePopup
{
    private const int TitleMax = 32;
    private const string Placeholder = "スレッド名入力";

    /// <summary>What the form shows as it opens, which its button has painted while held.</summary>
    public static readonly string[] Opening = ["wnd_thread_003"];

    /// <summary>
    /// -1 means no genre is picked yet; OnYes refuses to send while it holds.
    /// </summary>
    private int _selectId = -1;
    private string _tempTitle = "";

    /// <summary>The title's keyboard, which a tap on its curtain ends along with the form.</summary>
    public KeyboardField? KeyBoard { get; private set; }

    protected override PopupShape Shape => new(1, 1, Frame: null)
    {
        SlideIn = PopupSlide.AtOnce,
        SlideOut = PopupSlide.AtOnce,
        HidesStatusBar = true,
    };

    /// <summary>
    /// Both fields are reset before the parts are built, so a form shown again starts empty instead
    /// of with the last title and genre.
    /// </summary>
    protected override void InitView(GuiView view)
    {
        (_selectId, _tempTitle) = (-1, "");
        var screen = ScreenLayout.ScreenSize;
        var area = view.Part(screen * new Vector2(0.715f, 0.45f), Place.Center.Plus(0, -0.05f * 0.45f * screen.Y));
        GenreGrid.Build(area.AtDepth(-5.2f), () => _selectId, genre => _selectId = genre, drop: 0.1f);
        var front = view.AtDepth(-6);
        front.Picture(Opening[0], Place.Center);
        var field = front.Nearer().Frame("parts_138", screen * new Vector2(0.6f, 0.08f),
            Place.Center.Plus(0.06f * screen.X, 0.3074f * screen.Y));
        var fieldView = front.Nearer(2).Over(field);
        var title = fieldView.Text(Placeholder, 33, Place.Center.Plus(0.08f * field.Width, 0)).Plain();
        fieldView.Picture("b_parts032", (0, 0.5));
        fieldView.Nearer().Picture("b_parts035", (0, 0.5));
        // The placeholder is only painted and never stored, so OnYes still sees an empty title as
        // missing.
        view.Bind(() => title.ChangeText(_tempTitle == "" ? Placeholder : _tempTitle));
        KeyBoard = KeyboardField.Create(view, OnTitle);
        KeyBoard.WhenCanceled = CanceledText.Taken;
        KeyBoard.OnCurtainTap = Hide;
        field.Named("titleField").OnTap("tap", () => KeyBoard.Open(_tempTitle));
        var buttons = front.Nearer();
        buttons.Button("button_cmd_014", Place.Center.Plus(0.2f * screen.X, -0.33f * screen.Y), null, OnYes);
        buttons.Button("button_cmd_015", Place.Center.Plus(-0.2f * screen.X, -0.33f * screen.Y), "back", Hide);
        buttons.Picture("b_parts029", Place.Center.Plus(0, -0.02f * screen.Y)).Scaled(1, 4).OnTap("back", Hide);
    }

    /// <summary>The keyboard goes with the form, whichever way the form went.</summary>
    protected override void OnClosed()
    {
        KeyBoard?.Close();
        base.OnClosed();
    }

    /// <summary>A title loses its line breaks before it is cut to its length.</summary>
    private void OnTitle(string text)
    {
        // Removing breaks first keeps them from using up part of the 32 units.
        _tempTitle = TextCutting.CutToUnits(text.Replace("\n", ""), TitleMax);
        Refresh();
    }

    private void OnYes()
    {
        if (_tempTitle == "" || _selectId == -1)
        {
            // Each missing answer gives one line and the empty ones are filtered out, so a title
            // without a genre shows the genre line alone, with no blank line above it.
            var missing = new[]
            {
                _tempTitle == "" ? "スレッド名を入力してください" : "",
                _selectId == -1 ? "ジャンルを指定してください" : "",
            };
            Shell.RiseMessagePopup(string.Join('\n', missing.Where(line => line != "")), true, true);
            return;
        }

        // The button itself is given no sound, so this one is heard only when the check has
        // passed.
        SoundPlayer.PlaySE("ok");
        RequestPostTopic(_selectId, _tempTitle);
    }

    private void RequestPostTopic(int genre, string text)
    {
        SceneChanges.LoadScreenIndicator(true);
        Api.Call(Calls.BoardPostTopic, new(Genre: genre, Text: text.Replace("\n", "")), answer =>
        {
            SceneChanges.LoadScreenIndicator(false);
            Hide();
            BoardReward.Report(answer, parentBase.MarriageLevelUpPopup);
            var tid = answer.TopicId;
            var opener = parentBase.ShownList;
            // With -1 there is no thread to open, so the list behind the form is loaded again
            // instead.
            if (tid == -1)
            {
                opener?.ChangePhase(CommonBoardMainBase.Phase.SetList);
                return;
            }

            // Asking for a refresh makes the thread view's first read a fresh one. The list is put
            // away only after the thread has been opened.
            parentBase.CommonBoardResponse.Open(tid, genre, isFirstView: false, refresh: true);
            opener?.SetActive(false);
        }, onRefused: _ => SceneChanges.LoadScreenIndicator(false), afterError: () =>
        {
            parentBase.ShownList?.ChangePhase(CommonBoardMainBase.Phase.SetList);
            Hide();
        });
        // Stands outside the callbacks, so it does not wait for the answer or depend on it. A
        // selected user of 0 becomes the player's own id, while another user's id is left as it
        // is.
        if (GameData.Navigation.SelectUserId == 0 || GameData.Navigation.SelectUserId == Player.Id)
            GameData.Navigation.SelectUserId = Player.Id;
    }
}
