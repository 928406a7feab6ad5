using Wendra.Protocol;

using Wendra.Game.Data.Settings;
using static Wendra.Game.Data.Enums.PushNotificationKind;

namespace Wendra.Game.Menu.Settings;

/// <summary>Which notifications arrive. The server keeps the kinds that are off; the device, the one for HP.</summary>
public sealed class PushNotificationPopup(SettingsHost host) : SettingsPopup(host)
{
    private const string NoKind = "-100";
    private const float RowUnits = 2.5f;
    private const float RowAlpha = 0.05f;

    private static readonly (PushNotificationKind Kind, string Text)[] PushKindList =
    [
        (Present, "プレゼントされた"),
        (Propose, "プロポーズされた"),
        (Proposal_Accept, "プロポーズOKをもらった"),
        (Divorce, "離婚された"),
        (Friend_Propose, "友達がプロポーズされた"),
        (Friend_Marriage, "友達が結婚した"),
        (Friend_Divorce, "友達が離婚した"),
        (Board_Write, "掲示板に書き込みがあった"),
        (Couple_Chat_Write, "チャットに書き込みがあった"),
        (Profile_Avatar_Good, "アバターグッドされた"),
        (Vote_Ranking_Yale, "エールを送られた"),
        (Friend_Request, "友達申請された"),
        (MADE_FRIENDS, "友達になった"),
        (Avacon_Entry, "友達がファッションランキングに参加した"),
        (Board_Reply_Owner, "掲示板に返信があった"),
        (Board_Reply_Target, "他人掲示板に返信があった"),
        (Friend_Farm_water, "友達が自分の牧場で水やりした"),
        (Friend_Farm_Rid_Worm, "友達が自分の牧場で虫取りしたとき"),
        (Friend_Couple_Farm_water, "配偶者がカップル牧場で水やりした"),
        (Friend_Couple_Farm_Rid_Worm, "配偶者がカップル牧場で虫取りした"),
        (Friend_Couple_Farm_plant, "配偶者がカップル牧場で種を植えた"),
        (Friend_Couple_Farm_harvest, "配偶者がカップル牧場で収穫した"),
        (Local_Hp_Recover_Max, "体力が全回復した"),
    ];

    private SortedSet<int> _initNotificationSettingList = [];
    private SortedSet<int> _notificationSettingList = [];
    private LocalNotice _localNotice = new();

    protected override PopupShape Shape => Window(1, 1) with
    {
        Frame = null,
        Depth = ShortMenuSetting.Depth,
        SlideIn = PopupSlide.AtOnce,
        SlideOut = PopupSlide.AtOnce,
    };

    /// <summary>The kinds in a comma-separated list. Whatever is not a number is skipped.</summary>
    public static IEnumerable<int> ParseIds(string list)
    {
        foreach (var piece in list.Replace(" ", "").ReplaceLineEndings("").Split(','))
        {
            if (piece != NoKind && int.TryParse(piece, CultureInfo.InvariantCulture, out var kind))
                yield return kind;
        }
    }

    /// <summary>Takes the kinds that are switched off. Those without a row are sent back as they came.</summary>
    public void SetInfo(IEnumerable<int> settingIds)
    {
        _initNotificationSettingList = [.. settingIds.Where(kind => kind != (int)Local_Hp_Recover_Max)];
        _notificationSettingList = [.. _initNotificationSettingList];
        _localNotice = new LocalNotice { recoveryMax = GameData.LocalNotice.recoveryMax };
    }

    protected override void InitView(GuiView view)
    {
        var (list, _) = ListSheet.Build(
            view, "通知設定", ShortMenuSetting.PopBGWidth, ShortMenuSetting.ScrollBGWidth, OnEnd);
        var rows = new SettingRows(list);
        foreach (var (kind, text) in PushKindList)
        {
            var row = rows.Block(RowUnits * SettingRows.Unit);
            row.Fill(SettingRows.RowPicture).Tinted(Color.White with { A = RowAlpha });
            row.Text(text, 52, (0.04, 0.5), Anchor.MiddleLeft);
            rows.Switch(row, $"{kind}Btn", () => IsOn(kind), () => OnListTap(kind), x: 0.9);
        }
    }

    private bool IsOn(PushNotificationKind kind) =>
        kind == Local_Hp_Recover_Max ? _localNotice.recoveryMax : !_notificationSettingList.Contains((int)kind);

    private void OnListTap(PushNotificationKind kind)
    {
        SoundPlayer.PlaySE("tap");
        if (kind == Local_Hp_Recover_Max)
            _localNotice.recoveryMax = !_localNotice.recoveryMax;
        else if (!_notificationSettingList.Remove((int)kind))
            _notificationSettingList.Add((int)kind);
    }

    private void OnEnd()
    {
        if (_notificationSettingList.SetEquals(_initNotificationSettingList))
        {
            BackToList();
            SaveLocalNotice();
            return;
        }

        Api.Call(
            Calls.SetNotifications,
            new([.. _notificationSettingList]),
            _ => GetRequestSetNotification(),
            afterError: BackToList);
    }

    private void GetRequestSetNotification()
    {
        Shell.HideLoading();
        BackToList();
        SaveLocalNotice();
    }

    private void SaveLocalNotice()
    {
        if (_localNotice.recoveryMax == GameData.LocalNotice.recoveryMax)
            return;
        GameData.LocalNotice = _localNotice;
        ConfigFileSetting.SetLocalNotice();
    }
}
