using Wendra.Protocol;

namespace Wendra.Game.Board;

/// <summary>Reports a post to the operators with a reason, and thanks the player for it.</summary>
public sealed class BoardReport : SlidePopup
{
    private const int ReasonMax = 32;
    private const int PreviewMax = 48;
    private const string Placeholder = "通報理由を入力してください";
    private const float TitleBarScale = 0.6f, InnerScale = 0.5f;

    /// <summary>The window's size on the screen lying on its side, in shares of the screen.</summary>
    private static readonly Vector2 LyingShape = new(0.68f, 0.94291f);

    /// <summary>The least room left after the name and the time, in widths of the post's window.</summary>
    private const float Gap = 0.02f;

    private int _index;
    private int _sceneId;
    private string _uname = "";
    private string _utime = "";
    private string _ucomment = "";
    private string _tempComment = "";
    private bool _reported;
    private KeyboardField? _keyboard;

    protected override PopupShape Shape => ScreenLayout.IsPortrait
        ? new(0.95f, 0.55f) { Center = (0.5, 0.53), HidesStatusButtons = true }
        : new(LyingShape.X, LyingShape.Y) { Center = (0.5, 0.53), HidesStatusButtons = true };

    /// <summary>Opens on a post: a thread (0), a reply (1) or a couple's chat message (2).</summary>
    public void SetInfo(int postIndex, string name, string time, string text, BoardStateKind state, int scene)
    {
        (_index, _uname, _utime, _sceneId, _tempComment, _reported) = (postIndex, name, time, scene, "", false);
        _ucomment = BoardPosts.IsDeleted(state) ? BoardPosts.Body(state, text)
            : text.Length > PreviewMax ? TextCutting.CutToUnits(text, PreviewMax) + "…" : text;
        Open();
    }

    protected override void InitView(GuiView view)
    {
        // The title bar and the post's window are sized by the screen lying on its side. Upright, on a window of
        // another shape, they keep the shares of the window that they have there, so that they stay clear of the
        // title and inside the window's sides.
        var parts = view.Size / LyingShape;
        view.Picture("b_parts015", (0.5, 0.9), scale: 0.8f);
        view.Frame("b_parts000", parts * new Vector2(0.94f, 0.2f) * TitleBarScale, (0.5, 0.8), scale: TitleBarScale);
        var inner = view.Part(parts * new Vector2(1.2f, 0.56f) * InnerScale, (0.5, 0.65));
        inner.Frame("b_parts001", inner.Size, Place.Center, scale: InnerScale);
        var front = inner.Nearer();
        var nameLabel = front.Picture("b_parts030", (0.1, 0.87));
        var name = front.Text(_uname, 58, Place.At(0.1, 0.87).Plus(nameLabel.Width / 1.8f, 0), Anchor.MiddleLeft)
            .Plain();
        var timeLabel = front.Picture("b_parts031", (0.65, 0.87));
        var time = front.Text(_utime, 58, Place.At(0.65, 0.87).Plus(timeLabel.Width / 1.8f, 0), Anchor.MiddleLeft);
        // A long name gives way to the time's label, and the time keeps inside the window.
        name.ShrunkToFit(timeLabel.Bounds.Min.X - name.Bounds.Min.X - Gap * inner.Width);
        time.ShrunkToFit(inner.Bounds.Max.X - time.Bounds.Min.X - Gap * inner.Width);
        front.Picture("b_parts028", (0.5, 0.73)).Scaled(0.7f, 1);
        front.Text(_ucomment, 58, (0.5, 0.7), Anchor.UpperCenter).Plain().Wrapped(0.92f * inner.Width);

        var field = view.Picture("parts_067", (0.5, 0.41)).Sized(new Vector2(0.9f * view.Width, 0.22f * view.Height));
        var reason = view.Over(field).Nearer().Text(Placeholder, 58, Place.Center).Plain();
        field.Named("reason").OnTap("tap", () => _keyboard?.Open(_tempComment));
        _keyboard = KeyboardField.Create(view, OnReason);
        _keyboard.WhenCanceled = CanceledText.Taken;
        view.Bind(() =>
        {
            reason.ChangeText(_reported || _tempComment != "" ? _tempComment : Placeholder);
            reason.Wrapped(0.82f * field.Width);
            field.Touchable = !_reported;
        });

        var asking = view.Group("Asking");
        asking.Text("このコメントと通報理由を運営に報告しますか？\nあなたの情報が相手に伝わることはありません", 48,
            (0.5, 0.3), Anchor.UpperCenter);
        asking.YesNo((0.75, 0.1), OnYes, Hide, yesSound: null);
        var thanks = view.Group("Thanks");
        thanks.Text("このコメントと通報理由を運営に報告しました\nご協力ありがとうございました", 52,
            (0.5, 0.3), Anchor.UpperCenter);
        thanks.CloseButton((0.5, 0.1), Hide);
        view.Bind(() => (asking.Shown, thanks.Shown) = (!_reported, _reported));
    }

    private void OnReason(string text)
    {
        text = text.Replace("\n", "");
        if (text == "")
        {
            InputEmpty();
            return;
        }

        if (text.Length > ReasonMax)
        {
            text = TextCutting.CutToUnits(text, ReasonMax);
            SoundPlayer.PlaySE("ok");
            Shell.RiseMessagePopup("通報理由入力文字数の上限を超えた文字は削除されました");
        }

        _tempComment = text;
        Refresh();
    }

    private void InputEmpty()
    {
        _tempComment = "";
        Shell.ShowError("通報理由が未入力です");
        Refresh();
    }

    private void OnYes()
    {
        if (_tempComment == "")
        {
            InputEmpty();
            return;
        }

        SoundPlayer.PlaySE("ok");
        SceneChanges.LoadScreenIndicator(true);
        Api.Call(Calls.HelpReport, new(_sceneId, _index, _tempComment), _ =>
        {
            DebugLog.Info("RequestBBSReposrt ok");
            SceneChanges.LoadScreenIndicator(false);
            Shell.Loading.LoadMaskActive(false);
            Shell.Loading.LoadAndServerObjectActive(false);
            _reported = true;
            Refresh();
        }, onRefused: _ => SceneChanges.LoadScreenIndicator(false), afterError: () =>
        {
            SoundPlayer.PlaySE("back");
            Hide();
        });
    }
}
