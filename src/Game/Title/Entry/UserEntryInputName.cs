/*
 * Keeps the name being typed in a draft that the keyboard, the label and the next button share.
 * Going on copies it to the entry's UserName and has the server check it, and the answer settles
 * the name before the next panel opens. An empty draft raises a pop-up instead, and no call is
 * sent.
 */
using Wendra.Protocol;
using Wendra.Protocol.Accounts;

namespace Wendra.Game.Title.Entry;

/// <summary>The guide asks for the player's name, and the server checks it.</summary>
public sealed class UserEntryInputName(UserEntryBase entry) : UserEntryPanel(entry, PlainBackdrop)
{
    private const string EditNameStr = "ここをタップして名前入力";

    private string _tempComment = "";

    protected override UserEntryPanel Next => ParentBase.UserEntrySexSelect;

    protected override void InitView(GuiView view)
    {
        _tempComment = ParentBase.UserName;
        var isAgain = ParentBase.AsksNameAgain;
        var comment = isAgain
            ? "名前がすでに使われていたね……\nもう一度名前を入力してね\n8文字まで入力できますよ"
            : "あなたの名前を教えてね！\n8文字まで入力できますよ♪";
        view.Picture(Guide, (0.2, 0.45));
        view.Over(view.Picture(Bubble, (0.5, 0.75))).Text(comment, 56, Place.Center, align: TextAlignment.Left);

        var keyBoard = KeyboardField.Create(view, OnTyped, GameLimits.StatusNameMax);
        var nameBackground = view.Picture(NameBox, (0.5, 0.45)).OnTap("tap", () => keyBoard.Open(_tempComment));
        view.Over(nameBackground).Text(() => _tempComment == "" ? EditNameStr : _tempComment, 56, Place.Center).Plain();

        BackButton(view, NameBack, ParentBase.UserEntryAgreement).ShownIf(!isAgain);
        NextButton(view, null, OnNext);
    }

    private void OnTyped(string text)
    {
        // Line breaks are dropped, so a text of breaks alone counts as empty in OnNext.
        _tempComment = text.Replace("\n", "");
        Refresh();
    }

    private void OnNext()
    {
        if (_tempComment == "")
        {
            Shell.RiseMessagePopup("名前を入力してください", isErrorSe: true);
            return;
        }

        // Played here, as the button was given no sound: a refused tap must not sound like an
        // accepted one.
        SoundPlayer.PlaySE("ok");
        ParentBase.UserName = _tempComment;
        Api.Call(Calls.CheckName, new(_tempComment), OnNameChecked);
    }

    private void OnNameChecked(CheckNameAnswer answer)
    {
        // An empty name in the answer keeps the one that was sent.
        ParentBase.UserName = answer.Name.Length > 0 ? answer.Name : ParentBase.UserName;
        MoveTo(Next);
    }
}
