namespace Wendra.Game.Board.Own;

/// <summary>The screen that opened the greeting, and shows the new one once the server has taken it.</summary>
public interface IGreetingHost
{
    void GreetingChanged(string comment);
}

/// <summary>A player's greeting in full; the owner may replace it, and the board shows the new one at once.</summary>
public sealed class BBSGreetingEdit : SlidePopup
{
    private const int GreetingMax = 150;

    private int ouid;
    private string commentDefault = "";
    private string tempComment = "";
    private IGreetingHost? host;
    private KeyboardField? keyBoard;

    protected override PopupShape Shape => new(0.95535f, 0.65291f) { HidesStatusButtons = true };

    private bool IsOwn => ouid == Player.id;

    public void setInfo(int owner, string comment, IGreetingHost opener)
    {
        (ouid, commentDefault, tempComment, host) = (owner, comment, comment, opener);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        var front = view.Nearer();
        // The owner's title band lies behind the field.
        if (IsOwn)
            view.Frame("b_parts000", CommonFunc.ScreenSize * new Vector2(0.75f, 0.15f), (0.5, 0.7), scale: 0.5f);
        var field = view.Picture("parts_133", (0.5, 0.55)).Scaled(1.2f, 1.5f);
        var text = front.Over(field).Text("", 48, Place.Center, align: TextAlignment.Left).Plain();
        view.Bind(() =>
        {
            text.ChangeText(tempComment);
            // The longest greeting wraps to more lines than the field holds at the text's own size.
            text.Wrapped(0.97f * field.Width).ShrunkToFit(field.Width, 0.95f * field.Height);
        });
        if (!IsOwn)
        {
            front.CloseButton((0.5, 0.18), Hide, 1.2f);
            return;
        }

        front.Text("タップすると変更できます", 56, (0.5, 0.87));
        // A greeting loses its line breaks before it is cut to its length.
        keyBoard = KeyboardField.Create(view, typed =>
        {
            tempComment = CommonFunc.CutToUnits(typed.Replace("\n", ""), GreetingMax);
            Refresh();
        });
        keyBoard.WhenCanceled = CanceledText.Taken;
        field.Named("greetingField").OnTap("tap", () => keyBoard.Open(tempComment.Replace("\n", "")));
        front.Button("button_039", (0.65, 0.18), null, OnChange, scale: 1.2f);
        front.CloseButton((0.35, 0.18), Hide, 1.2f);
    }

    private void OnChange()
    {
        if (tempComment == "")
        {
            Shell.RiseMessagePop("コメントが入力されていません", true, true);
            return;
        }

        SoundPlayer.playSE("ok");
        CommonFunc.loadScreenIndicator(true);
        Api.Call("user.set_comment", new() { ["comment"] = tempComment.Replace("\n", "") }, answer =>
        {
            Shell.loadAndServerObjActive(false);
            tempComment = answer.Text("comment", tempComment);
            commentDefault = tempComment;
            Player.comment = commentDefault;
            Shell.loadMaskActive(false);
            host?.GreetingChanged(commentDefault);
            Hide();
        }, onRefused: _ => CommonFunc.loadScreenIndicator(false));
    }
}
