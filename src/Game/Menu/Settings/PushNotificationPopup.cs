/*
 * Lists the notification kinds as switches and stores the changes when the player leaves. SetInfo
 * must run before the pop-up opens, as it makes working copies of the server's list and of the
 * device's setting. The switches edit only these copies. OnEnd sends the list if it differs from
 * the one received, while SaveLocalNotice writes the device's part by itself.
 */
using Wendra.Protocol;

using Wendra.Game.Data.Settings;
using static Wendra.Game.Data.Enums.PushNotificationKind;

namespace Wendra.Game.Menu.Settings;

/// <summary>Which notifications arrive. The server keeps the kinds that are off; the device, the one for HP.</summary>
public sealed class PushNotificationPopup(SettingsHost host) : SettingsPopup(host)
{
    /// <summary>
    /// An entry that parses as a number but names no kind, so ParseIds has to leave it out
    /// explicitly.
    /// </summary>
    private const string NoKind = "-100";
    private const float RowUnits = 2.5f;
    private const float RowAlpha = 0.05f;

    private static readonly (PushNotificationKind Kind, string Text)[] PushKindList =
    [
        (Present, "プレゼントされた"),
        (Propose, "プロポーズされた"),
        (ProposalAccept, "プロポーズOKをもらった"),
        (Divorce, "離婚された"),
        (FriendPropose, "友達がプロポーズされた"),
        (FriendMarriage, "友達が結婚した"),
        (FriendDivorce, "友達が離婚した"),
        (BoardWrite, "掲示板に書き込みがあった"),
        (CoupleChatWrite, "チャットに書き込みがあった"),
        (ProfileAvatarGood, "アバターグッドされた"),
        (VoteRankingYell, "エールを送られた"),
        (FriendRequest, "友達申請された"),
        (MadeFriends, "友達になった"),
        (AvaconEntry, "友達がファッションランキングに参加した"),
        (BoardReplyOwner, "掲示板に返信があった"),
        (BoardReplyTarget, "他人掲示板に返信があった"),
        (FriendFarmWater, "友達が自分の牧場で水やりした"),
        (FriendFarmRidWorm, "友達が自分の牧場で虫取りしたとき"),
        (FriendCoupleFarmWater, "配偶者がカップル牧場で水やりした"),
        (FriendCoupleFarmRidWorm, "配偶者がカップル牧場で虫取りした"),
        (FriendCoupleFarmPlant, "配偶者がカップル牧場で種を植えた"),
        (FriendCoupleFarmHarvest, "配偶者がカップル牧場で収穫した"),
        (LocalHpRecoverMax, "体力が全回復した"),
    ];

    private SortedSet<int> _initNotificationSettingList = [];
    /// <summary>
    /// Holds the kinds that are off, so a kind that is absent is on. A sorted set drops duplicates
    /// and is sent in ascending order.
    /// </summary>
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
        // "3, 7,-100,x" loses its space, is split into four pieces and yields 3 and 7. An empty
        // string gives one empty piece, which fails to parse, so nothing is yielded.
        foreach (var piece in list.Replace(" ", "").ReplaceLineEndings("").Split(','))
        {
            if (piece != NoKind && int.TryParse(piece, CultureInfo.InvariantCulture, out var kind))
                yield return kind;
        }
    }

    /// <summary>Takes the kinds that are switched off. Those without a row are sent back as they came.</summary>
    public void SetInfo(IEnumerable<int> settingIds)
    {
        // The HP kind is taken out because its switch reads the device's setting and not this set.
        _initNotificationSettingList = [.. settingIds.Where(kind => kind != (int)LocalHpRecoverMax)];
        // A second set, not a second reference: the taps must leave the first one untouched for
        // the comparison in OnEnd.
        _notificationSettingList = [.. _initNotificationSettingList];
        // A fresh object, so that a tap does not alter the game's settings before they are saved.
        _localNotice = new LocalNotice { RecoveryMax = GameData.Settings.LocalNotice.RecoveryMax };
    }

    protected override void InitView(GuiView view)
    {
        var (list, _) = ListSheet.Build(
            view, "通知設定", ShortMenuSetting.PopupBackgroundWidth, ShortMenuSetting.ScrollBackgroundWidth, OnEnd);
        var rows = new SettingRows(list);
        foreach (var (kind, text) in PushKindList)
        {
            var row = rows.Block(RowUnits * SettingRows.Unit);
            row.Fill(SettingRows.RowPicture).Tinted(Color.White with { A = RowAlpha });
            row.Text(text, 52, (0.04, 0.5), Anchor.MiddleLeft);
            rows.Switch(row, $"{kind}Btn", () => IsOn(kind), () => OnListTap(kind), x: 0.9);
        }
    }

    /// <summary>
    /// The sense is reversed for the server's kinds, where being in the set means off.
    /// </summary>
    private bool IsOn(PushNotificationKind kind) =>
        kind == LocalHpRecoverMax ? _localNotice.RecoveryMax : !_notificationSettingList.Contains((int)kind);

    private void OnListTap(PushNotificationKind kind)
    {
        SoundPlayer.PlaySE("tap");
        if (kind == LocalHpRecoverMax)
            _localNotice.RecoveryMax = !_localNotice.RecoveryMax;
        else if (!_notificationSettingList.Remove((int)kind))
            _notificationSettingList.Add((int)kind);
    }

    private void OnEnd()
    {
        // Compares contents, so switching a kind off and on again sends no request. The device's
        // setting may still have changed and is saved on this path too.
        if (_notificationSettingList.SetEquals(_initNotificationSettingList))
        {
            BackToList();
            SaveLocalNotice();
            return;
        }

        // Sends the whole set and not just the changes, including kinds that have no row here.
        Api.Call(
            Calls.SetNotifications,
            new([.. _notificationSettingList]),
            _ => OnNotificationsSet(),
            afterError: BackToList);
    }

    private void OnNotificationsSet()
    {
        Shell.Loading.HideLoading();
        BackToList();
        SaveLocalNotice();
    }

    private void SaveLocalNotice()
    {
        if (_localNotice.RecoveryMax == GameData.Settings.LocalNotice.RecoveryMax)
            return;
        // The working copy becomes the current setting before the save, and the next SetInfo makes
        // a new copy.
        GameData.Settings.LocalNotice = _localNotice;
        ConfigFileSetting.SaveLocalNotice();
    }
}
