/*
 * Lays out the collected choices for a last look and sends them to the server on yes. A new player
 * gets an id and name from the answer, is reported to Shell.Attribution, and enters the farm once
 * the room's data has been read. A player whom the server already knows goes straight to the farm.
 * Refusals pass through AfterRefusal, which picks the panel or scene to go to.
 */
using Wendra.Protocol;
using Wendra.Protocol.Accounts;
using Wendra.Protocol.Players;

using Wendra.Game.Avatar;

namespace Wendra.Game.Title.Entry;

/// <summary>Shows everything that was chosen beside the avatar, and registers the player.</summary>
public sealed class UserEntryConfirm(UserEntryBase entry) : UserEntryPanel(entry, ConfirmBackdrop)
{
    /// <summary>
    /// This code is let through as an answer and reaches OnRegistered; the three below it are
    /// handled in AfterRefusal.
    /// </summary>
    private const int AlreadyRegistered = 1;
    private const int BadName = 2;
    private const int NameTaken = 3;
    private const int BadBirthday = 4;

    protected override void InitView(GuiView view)
    {
        var birthday = ParentBase.BirthDay;
        view.Text("この内容でよろしいですか？", 66, (0.15, 0.8), Anchor.MiddleLeft);
        (string Text, double Y)[] rows =
        [
            (ParentBase.UserName, 0.63),
            ($"{birthday.Year}/{birthday.Month}/{birthday.Day}", 0.53),
            (ParentBase.Constellation, 0.43),
            (ParentBase.ShowsBirthYear ? "表示する" : "表示しない", 0.33),
        ];
        foreach (var (text, y) in rows)
            view.Text(text, 54, (0.33, y), Anchor.MiddleLeft).Plain();

        // The backdrop shows through the hole in the window picture.
        view.AtDepth(20).Picture("parts_014", (0.8336, 0.4817)).Sized(0.35f * view.Width, 0.8f * view.Height)
            .Tinted(SceneObjects.GetSexBackgroundColor(ParentBase.UserSex));
        AvatarEdit.Instantiate(view, ParentBase.UserWear, (0.815, 0.05), scale: 0.6f);
        view.Button("button_022", (0.45, 0.2), "ok", OnYes);
        view.Button("button_023", (0.2, 0.2), "back", () => MoveTo(ParentBase.UserEntryBirthday));

        // The farm that a yes opens is built behind the loading picture.
        Shell.FarmHandOver.TransitionImage.ForeseeNext();
    }

    private static void EnterFarm() => SceneChanges.ChangeScene(SceneName.MainFarm);

    private void OnYes()
    {
        // Carries the code from onRefused to afterError. It stays 0 when no refusal was reported,
        // and AfterRefusal then leads to the title.
        var refusal = 0;
        Api.Call(
            Calls.Register,
            new(
                ParentBase.UserName,
                (int)ParentBase.UserSex,
                ParentBase.BirthDay.Year,
                ParentBase.BirthDay.Month,
                ParentBase.BirthDay.Day,
                ParentBase.ShowsBirthYear,
                [.. ParentBase.UserWear.ItemIds]),
            OnRegistered,
            onRefused: code => refusal = code,
            afterError: () => AfterRefusal(refusal),
            accepts: code => code == AlreadyRegistered);
    }

    /// <summary>
    /// For an already registered player, Player.Id and Player.Name stay as they are. For a new one
    /// the server's name wins, and the typed name stands in only when that is empty.
    /// </summary>
    private void OnRegistered(RegisterAnswer answer)
    {
        var isNew = ApiRequest.Instance.ResultCode != AlreadyRegistered;
        if (isNew)
            (Player.Id, Player.Name) = (answer.UserId, answer.Name.Length > 0 ? answer.Name : ParentBase.UserName);
        GameData.Navigation.SelectFarmType = FarmType.Single;
        // Copies Player.Id, so it has to come after the new id is stored above.
        GameData.Navigation.SelectUserId = Player.Id;
        if (!isNew)
        {
            EnterFarm();
            return;
        }

        Shell.Attribution.Register(ParentBase.UserSex, ParentBase.BirthDay.Year, Player.Id);
        // The farm is not entered here but in OnMyRoom, after MyRoom.Read has taken in the answer.
        Api.Call(
            Calls.UserMyRoom, MyRoom.Request, OnMyRoom, _ => GameData.FriendSearch.Clear(), Destinations.Friends);
    }

    private static void OnMyRoom(MyRoomAnswer answer)
    {
        MyRoom.Read(answer);
        EnterFarm();
    }

    /// <summary>
    /// A taken name sets AsksNameAgain before the move, so the flag is already up when the name
    /// panel opens. BadName and BadBirthday cause no move here, and any other code leads to the
    /// title.
    /// </summary>
    private void AfterRefusal(int code)
    {
        if (code == NameTaken)
        {
            ParentBase.AsksNameAgain = true;
            MoveTo(ParentBase.UserEntryInputName);
        }
        else if (code is not (BadName or BadBirthday))
        {
            Destinations.Title();
        }
    }
}
