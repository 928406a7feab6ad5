namespace Wendra.Game.Shop.Gacha;

// The recent finds under the gacha's picture: who drew what, from which gacha, and how long ago.
public sealed partial class GachaMain
{
    private const float CloudHeight = 24, SideWidth = 10;

    private GuiView? enlarged;

    private static float LogHeight(int rows, float rowHeight) => CloudHeight * 2 + rows * rowHeight;

    private void AddLog(DragList list, float rowHeight)
    {
        var panel = list.Rows;
        var width = panel.Width;
        var foot = -panel.Height;
        panel.Nearer(3).Picture("parts_bighit", Place.At(0.5, 1).Plus(0, foot), Anchor.LowerCenter)
            .Named("gachaBigHitArrow");
        list.Attach(panel.Picture("parts_cloud_top", Place.At(0.5, 1).Plus(0, foot), Anchor.UpperCenter)
            .Sized(width, CloudHeight).Named("gachaLogTop"));
        for (var i = 0; i < gachaLogInfoList.Count; i++)
        {
            var top = foot - CloudHeight - i * rowHeight;
            var row = panel.Part(new Vector2(width, rowHeight), Place.At(0, 1).Plus(0, top), Anchor.UpperLeft);
            AddRow(list, row, i);
        }

        list.Attach(panel.Picture("parts_cloud_under",
                Place.At(0.5, 1).Plus(0, foot - CloudHeight - gachaLogInfoList.Count * rowHeight), Anchor.UpperCenter)
            .Sized(width, CloudHeight).Named("gachaLogBottom"));
    }

    private void AddRow(DragList list, GuiView row, int index)
    {
        var log = gachaLogInfoList[index];
        var drawer = userList.Find(user => user.userId == log.userId);
        var sex = drawer?.sex ?? SexEnum.Man;
        list.Attach(row.Fill("window_bighit").Named("listLogBG"));
        var near = row.Nearer();
        var face = row.Height * 0.7f;
        near.Picture("parts_017", (0.135, 0.5)).Sized(face, face).Tinted(CommonFunc.getSexBGColor(sex))
            .Named("listFaceBG");
        near.Nearer().Picture("null", (0.135, 0.5)).Sized(face, face).Named($"listFace{log.userId}")
            .setUserAvatarTexture(log.userId, drawer?.avatar.hash ?? "", TextureSizeKind.S, sex);
        var prize = near.Picture("item_s", (0.305, 0.5));
        prize.Scaled(row.Height * 0.8f / prize.Height);
        list.Attach(prize.Named($"listImg_{index}"), () => OnDetailImage(index))
            .setItemImageTexture(null, log.itemKind, log.itemId, TextureSizeKind.S);
        var tab = near.Picture("gacha_tab_null", Place.At(0.595, 0.5).Plus(0, row.Height * 0.035f));
        tab.Sized(row.Height * 0.74f * tab.Width / tab.Height * 1.08f, row.Height * 0.74f);
        list.Attach(tab.Named($"listLogBtn_{log.gachaId}"), () => OnDetailBtn(log.gachaId))
            .setDlGachaTabTexture(log.gachaId, 0, 0, slctGachaInfo.imageVersion);
        near.Text(CommonFunc.getLastLoginTimeText(log.createDttm), 40, (0.88, 0.5), color: Color.Black)
            .Wrapped(row.Width * 0.14f);
        near.Picture("parts_bighit_side", Place.At(0, 0.5), Anchor.MiddleLeft).Sized(SideWidth, row.Height);
        near.Picture("parts_bighit_side", Place.At(1, 0.5), Anchor.MiddleRight).Sized(SideWidth, row.Height);
    }

    /// <summary>Another gacha's button in the list selects that gacha, as its tab would.</summary>
    private void OnDetailBtn(int id)
    {
        if (id == GameData.m_gachaKind || !gachaInfoList.Exists(gacha => gacha.id == id))
            return;
        SoundPlayer.playSE("tap");
        CommonFunc.loadScreenIndicator(true);
        DebugLog.Info($"OnDetailBtn : {id}");
        Select(GachaBase.getGachaInfo(id, gachaInfoList));
        setSelectTab();
        _setTab();
        Reselected();
    }

    private void OnDetailImage(int index)
    {
        if (enlarged is not { } view)
            return;
        SoundPlayer.playSE("tap");
        DebugLog.Info($"OnDetailImage : {index}");
        var log = gachaLogInfoList[index];
        view.Clear();
        view.Picture("black_alpha", Place.Center).Sized(view.Size * 1.05f).Named("detailTouchObj")
            .OnTap("tap", OnDetailImageTap);
        var picture = view.Nearer().Picture("item_s", Place.Center, scale: 2.5f).Named("detailImg");
        picture.setItemImageTexture(null, log.itemKind, log.itemId, TextureSizeKind.S);
        parentBase.shortMenu.shortMenuViewActive(false);
    }

    private void OnDetailImageTap()
    {
        enlarged?.Clear();
        parentBase.shortMenu.shortMenuViewActive(true);
    }
}
