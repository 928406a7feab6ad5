using Wendra.Protocol;

namespace Wendra.Game.Board.Own;

/// <summary>The screen that opened the greeting, and shows the new one once the server has taken it.</summary>
public interface IGreetingHost
{
    void GreetingChanged(string comment);
}

/// <summary>A player's greeting in full; the owner may replace it, and the board shows the new one at once.</summary>
public sealed class OwnBoardGreetingEdit : SlidePopup
{
    private const int GreetingMax = 150;

    private int _ouid;
    private string _commentDefault = "";
    private string _tempComment = "";
    private IGreetingHost? _host;
    private KeyboardField? _keyBoard;

    protected override PopupShape Shape => new(0.95535f, 0.65291f) { HidesStatusButtons = true };

    private bool IsOwn => _ouid == Player.Id;

    public void SetInfo(int owner, string comment, IGreetingHost opener)
    {
        (_ouid, _commentDefault, _tempComment, _host) = (owner, comment, comment, opener);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        var front = view.Nearer();
        // The owner's title band lies behind the field.
        if (IsOwn)
            view.Frame("b_parts000", ScreenLayout.ScreenSize * new Vector2(0.75f, 0.15f), (0.5, 0.7), scale: 0.5f);
        var field = view.Picture("parts_133", (0.5, 0.55)).Scaled(1.2f, 1.5f);
        var text = front.Over(field).Text("", 48, Place.Center, align: TextAlignment.Left).Plain();
        view.Bind(() =>
        {
            text.ChangeText(_tempComment);
            // The longest greeting wraps to more lines than the field holds at the text's own size, and shrinks to
            // keep clear of the field's rounded rim. No stop hangs past a line's end, into the rim.
            text.Wrapped(0.94f * field.Width, stopsHang: false).ShrunkToFit(field.Width, 0.86f * field.Height);
        });
        if (!IsOwn)
        {
            front.CloseButton((0.5, 0.18), Hide, 1.2f);
            return;
        }

        front.Text("タップすると変更できます", 56, (0.5, 0.87));
        // A greeting loses its line breaks before it is cut to its length.
        _keyBoard = KeyboardField.Create(view, typed =>
        {
            _tempComment = TextCutting.CutToUnits(typed.Replace("\n", ""), GreetingMax);
            Refresh();
        });
        _keyBoard.WhenCanceled = CanceledText.Taken;
        field.Named("greetingField").OnTap("tap", () => _keyBoard.Open(_tempComment.Replace("\n", "")));
        front.Button("button_039", (0.65, 0.18), null, OnChange, scale: 1.2f);
        front.CloseButton((0.35, 0.18), Hide, 1.2f);
    }

    private void OnChange()
    {
        if (_tempComment == "")
        {
            Shell.RiseMessagePopup("コメントが入力されていません", true, true);
            return;
        }

        SoundPlayer.PlaySE("ok");
        SceneChanges.LoadScreenIndicator(true);
        var sent = _tempComment.Replace("\n", "");
        Api.Call(Calls.UserSetComment, new(sent), answer =>
        {
            Shell.Loading.LoadAndServerObjectActive(false);
            // The server's form of the greeting wins over the one typed, where it says one.
            _tempComment = answer.Comment ?? sent;
            _commentDefault = _tempComment;
            Player.Comment = _commentDefault;
            Shell.Loading.LoadMaskActive(false);
            _host?.GreetingChanged(_commentDefault);
            Hide();
        }, onRefused: _ => SceneChanges.LoadScreenIndicator(false));
    }
}
