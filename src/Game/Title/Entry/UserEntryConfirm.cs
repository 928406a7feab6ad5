using Wendra.Game.Avatar;

namespace Wendra.Game.Title.Entry;

/// <summary>Shows everything that was chosen beside the avatar, and registers the player.</summary>
public sealed class UserEntryConfirm(UserEntryBase entry) : UserEntryPanel(entry, ConfirmBackdrop)
{
    private const int AlreadyRegistered = 1;
    private const int BadName = 2;
    private const int NameTaken = 3;
    private const int BadBirthday = 4;

    protected override void InitView(GuiView view)
    {
        var birthday = parentBase.birthDay;
        view.Text("この内容でよろしいですか？", 66, (0.15, 0.8), Anchor.MiddleLeft);
        (string Text, double Y)[] rows =
        [
            (parentBase.userName, 0.63),
            ($"{birthday.Year}/{birthday.Month}/{birthday.Day}", 0.53),
            (parentBase.Constellation, 0.43),
            (parentBase.westernCalendarFlag ? "表示する" : "表示しない", 0.33),
        ];
        foreach (var (text, y) in rows)
            view.Text(text, 54, (0.33, y), Anchor.MiddleLeft).Plain();

        // The backdrop shows through the hole in the window picture.
        view.AtDepth(20).Picture("parts_014", (0.8336, 0.4817)).Sized(0.35f * view.Width, 0.8f * view.Height)
            .Tinted(CommonFunc.getSexBGColor(parentBase.userSex));
        AvatarEdit.Instantiate(view, parentBase.userWear, (0.815, 0.05), scale: 0.6f);
        view.Button("button_022", (0.45, 0.2), "ok", OnYes);
        view.Button("button_023", (0.2, 0.2), "back", () => MoveTo(parentBase.userEntryBirthday));

        // The farm that a yes opens is built behind the loading picture.
        Shell.transitionImage.ForeseeNext();
    }

    private static void EnterFarm() => CommonFunc.changeScene(SceneName.MainFarm);

    private static void OpenFriendList()
    {
        GameData.setFriendKind(FriendKind.FriendList);
        CommonFunc.changeScene(SceneName.Friend);
    }

    private void OnYes()
    {
        var refusal = 0;
        Api.Call(
            "register",
            new()
            {
                ["name"] = parentBase.userName,
                ["sex"] = parentBase.userSex,
                ["by"] = parentBase.birthDay.Year,
                ["bm"] = parentBase.birthDay.Month,
                ["bd"] = parentBase.birthDay.Day,
                ["bp"] = parentBase.westernCalendarFlag,
                ["avatar"] = string.Join(',', parentBase.userWear.itemIds),
            },
            getRequestUserEntry,
            onRefused: code => refusal = code,
            afterError: () => AfterRefusal(refusal),
            accepts: code => code == AlreadyRegistered);
    }

    private void getRequestUserEntry(JsonObject answer)
    {
        var isNew = ApiRequest.Instance.server_res_code != AlreadyRegistered;
        if (isNew)
            (Player.id, Player.name) = (answer.Int("user_id"), answer.Text("name", parentBase.userName));
        GameData.setSelectFarmType(FarmType.Single);
        GameData.setSelectUserId(Player.id);
        if (!isNew)
        {
            EnterFarm();
            return;
        }

        Shell.appFlyerManager.Register(parentBase.userSex, parentBase.birthDay.Year, Player.id);
        Api.Call(
            "user.myroom", MyRoom.Parameters, getRequestSNSData, _ => GameData.ClearFriendSearch(), OpenFriendList);
    }

    private static void getRequestSNSData(JsonObject answer)
    {
        MyRoom.Read(answer);
        EnterFarm();
    }

    private void AfterRefusal(int code)
    {
        if (code == NameTaken)
        {
            parentBase.onceAgainInputNameFlag = true;
            MoveTo(parentBase.userEntryInputName);
        }
        else if (code is not (BadName or BadBirthday))
        {
            Destinations.Title();
        }
    }
}
