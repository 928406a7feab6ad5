namespace Wendra.Game.Title.Entry;

/// <summary>The guide asks for the player's name, and the server checks it.</summary>
public sealed class UserEntryInputName(UserEntryBase entry) : UserEntryPanel(entry, PlainBackdrop)
{
    private const string editNameStr = "ここをタップして名前入力";

    private string tempComment = "";

    protected override UserEntryPanel Next => parentBase.userEntrySexSelect;

    protected override void InitView(GuiView view)
    {
        tempComment = parentBase.userName;
        var isAgain = parentBase.onceAgainInputNameFlag;
        var comment = isAgain
            ? "名前がすでに使われていたね……\nもう一度名前を入力してね\n8文字まで入力できますよ"
            : "あなたの名前を教えてね！\n8文字まで入力できますよ♪";
        view.Picture(Guide, (0.2, 0.45));
        view.Over(view.Picture(Bubble, (0.5, 0.75))).Text(comment, 56, Place.Center, align: TextAlignment.Left);

        var keyBoard = KeyboardField.Create(view, OnTyped, AppDefine.STATUS_NAME_MAX);
        var nameBG = view.Picture(NameBox, (0.5, 0.45)).OnTap("tap", () => keyBoard.Open(tempComment));
        view.Over(nameBG).Text(() => tempComment == "" ? editNameStr : tempComment, 56, Place.Center).Plain();

        BackButton(view, NameBack, parentBase.userEntryAgreement).ShownIf(!isAgain);
        NextButton(view, null, OnNext);
    }

    private void OnTyped(string text)
    {
        tempComment = text.Replace("\n", "");
        Refresh();
    }

    private void OnNext()
    {
        if (tempComment == "")
        {
            Shell.RiseMessagePop("名前を入力してください", is_error_se: true);
            return;
        }

        SoundPlayer.playSE("ok");
        parentBase.userName = tempComment;
        Api.Call("check_name", new() { ["name"] = tempComment }, getRequestUserName);
    }

    private void getRequestUserName(JsonObject answer)
    {
        parentBase.userName = answer.Text("name", parentBase.userName);
        MoveTo(Next);
    }
}
