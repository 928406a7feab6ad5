/*
 * Lays the log out below the rows of a drag list and answers taps on it. AddLog places a cloud at
 * either end and has AddRow fill one strip per entry of _gachaLogInfoList, in that list's order. A
 * row's item picture opens an enlarged view through OnDetailImage, which OnDetailImageTap closes
 * again; its gacha tab goes to OnDetailBtn, which changes the selection. The image handler keeps
 * only a row's index, so the list must still match the rows when a tap comes.
 */
namespace Wendra.Game.Shop.Gacha;

// The recent finds under the gacha's picture: who drew what, from which gacha, and how long ago.
public sealed partial class GachaMain
{
    private const float CloudHeight = 24, SideWidth = 10;

    private GuiView? _enlarged;

    /// <summary>
    /// Two clouds plus the rows: 3 rows of 100 give 48 + 300 = 348. It must agree with the offsets
    /// in AddLog.
    /// </summary>
    private static float LogHeight(int rows, float rowHeight) => CloudHeight * 2 + rows * rowHeight;

    private void AddLog(DragList list, float rowHeight)
    {
        var panel = list.Rows;
        var width = panel.Width;
        // Negative, as offsets count upward from the panel's top edge: the log starts where the
        // panel ends.
        var foot = -panel.Height;
        panel.Nearer(3).Picture("parts_bighit", Place.At(0.5, 1).Plus(0, foot), Anchor.LowerCenter)
            .Named("gachaBigHitArrow");
        list.Attach(panel.Picture("parts_cloud_top", Place.At(0.5, 1).Plus(0, foot), Anchor.UpperCenter)
            .Sized(width, CloudHeight).Named("gachaLogTop"));
        for (var i = 0; i < _gachaLogInfoList.Count; i++)
        {
            // With rows of 100, row 2 starts 24 + 200 = 224 below the foot.
            var top = foot - CloudHeight - i * rowHeight;
            var row = panel.Part(new Vector2(width, rowHeight), Place.At(0, 1).Plus(0, top), Anchor.UpperLeft);
            AddRow(list, row, i);
        }

        list.Attach(panel.Picture("parts_cloud_under",
                Place.At(0.5, 1).Plus(0, foot - CloudHeight - _gachaLogInfoList.Count * rowHeight), Anchor.UpperCenter)
            .Sized(width, CloudHeight).Named("gachaLogBottom"));
    }

    private void AddRow(DragList list, GuiView row, int index)
    {
        var log = _gachaLogInfoList[index];
        // A drawer missing from _userList still gets a row, with the man's colour and an empty
        // avatar hash.
        var drawer = _userList.Find(user => user.UserId == log.UserId);
        var sex = drawer?.Sex ?? Gender.Man;
        list.Attach(row.Fill("window_bighit").Named("listLogBG"));
        var near = row.Nearer();
        var face = row.Height * 0.7f;
        near.Picture("parts_017", (0.135, 0.5)).Sized(face, face).Tinted(SceneObjects.GetSexBGColor(sex))
            .Named("listFaceBG");
        near.Nearer().Picture("null", (0.135, 0.5)).Sized(face, face).Named($"listFace{log.UserId}")
            .SetUserAvatarTexture(log.UserId, drawer?.Avatar.Hash ?? "", TextureSizeKind.S, sex);
        var prize = near.Picture("item_s", (0.305, 0.5));
        prize.Scaled(row.Height * 0.8f / prize.Height);
        list.Attach(prize.Named($"listImg_{index}"), () => OnDetailImage(index))
            .SetItemImageTexture(null, log.ItemKind, log.ItemId, TextureSizeKind.S);
        var tab = near.Picture("gacha_tab_null", Place.At(0.595, 0.5).Plus(0, row.Height * 0.035f));
        // The width follows the picture's own proportions, read before the resize, and is then
        // stretched by 8%.
        tab.Sized(row.Height * 0.74f * tab.Width / tab.Height * 1.08f, row.Height * 0.74f);
        list.Attach(tab.Named($"listLogBtn_{log.GachaId}"), () => OnDetailBtn(log.GachaId))
            .SetDlGachaTabTexture(log.GachaId, 0, 0, _slctGachaInfo.ImageVersion);
        near.Text(DateTexts.GetLastLoginTimeText(log.CreateDttm), 40, (0.88, 0.5), color: Color.Black)
            .Wrapped(row.Width * 0.14f);
        near.Picture("parts_bighit_side", Place.At(0, 0.5), Anchor.MiddleLeft).Sized(SideWidth, row.Height);
        near.Picture("parts_bighit_side", Place.At(1, 0.5), Anchor.MiddleRight).Sized(SideWidth, row.Height);
    }

    /// <summary>Another gacha's button in the list selects that gacha, as its tab would.</summary>
    private void OnDetailBtn(int id)
    {
        // Ignores the gacha already chosen and an id absent from _gachaInfoList, so the lookup
        // below has an entry to find.
        if (id == GameData.Navigation.GachaKind || !_gachaInfoList.Exists(gacha => gacha.Id == id))
            return;
        SoundPlayer.PlaySE("tap");
        SceneChanges.LoadScreenIndicator(true);
        DebugLog.Info($"OnDetailBtn : {id}");
        // The selection comes first: SetSelectTab moves the filters to it and refills the view
        // list, from which SetTab then builds the column.
        Select(GachaBase.GetGachaInfo(id, _gachaInfoList));
        SetSelectTab();
        SetTab();
        Reselected();
    }

    private void OnDetailImage(int index)
    {
        if (_enlarged is not { } view)
            return;
        SoundPlayer.PlaySE("tap");
        DebugLog.Info($"OnDetailImage : {index}");
        var log = _gachaLogInfoList[index];
        view.Clear();
        view.Picture("black_alpha", Place.Center).Sized(view.Size * 1.05f).Named("detailTouchObj")
            .OnTap("tap", OnDetailImageTap);
        var picture = view.Nearer().Picture("item_s", Place.Center, scale: 2.5f).Named("detailImg");
        picture.SetItemImageTexture(null, log.ItemKind, log.ItemId, TextureSizeKind.S);
        // The short menu stays hidden until OnDetailImageTap brings it back.
        parentBase.ShortMenu.ShortMenuViewActive(false);
    }

    private void OnDetailImageTap()
    {
        _enlarged?.Clear();
        parentBase.ShortMenu.ShortMenuViewActive(true);
    }
}
