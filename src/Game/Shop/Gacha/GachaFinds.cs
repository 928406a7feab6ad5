/*
 * Keeps the recent finds with the players who drew them, and lays them out as rows under the
 * gacha's picture. Read replaces both lists from an answer and filters by the lineup, so the
 * lineup must be refilled before it. Add then builds a row for each find, and Height tells the
 * caller how much room those rows take. Taps on a row either pass a gacha's id to the choose
 * callback or open the prize in the layer that Build made.
 */
using Wendra.Game.Data.Users;
using Wendra.Protocol.Gacha;

namespace Wendra.Game.Shop.Gacha;

/// <summary>
/// The recent finds under the gacha's picture: who drew what, from which gacha, and how long ago. A find's gacha
/// chooses that gacha; its prize shows large over the screen.
/// </summary>
public sealed class GachaFinds(GachaBase scene, GachaLineup lineup, Action<int> choose)
{
    private const float CloudHeight = 24, SideWidth = 10;

    /// <summary>
    /// Rows remember a find by its index here, not the find itself, so they must be built again
    /// after Read changes the list.
    /// </summary>
    private readonly List<GachaFind> _logs = [];
    private readonly List<OtherUser> _drawers = [];
    private GuiView? _enlarged;

    public int Count => _logs.Count;

    /// <summary>
    /// Takes the finds and their drawers from the gachas' answer: none in the lesson, and only those of the gachas
    /// running.
    /// </summary>
    public void Read(GachaListAnswer answer)
    {
        _logs.Refill(answer.Logs);
        if (Player.InTutorial)
            _logs.Clear();
        // With no gacha in the lineup the filter would remove every find, so it is skipped then.
        if (lineup.All.Count > 0)
            _logs.RemoveAll(log => !lineup.Has(log.GachaId));
        _drawers.Refill(answer.Users.Select(user => OtherUser.From(user)));
    }

    /// <summary>A prize shown large stands in front of the detail's planes, a sample room's among them.</summary>
    public void Build(GuiView view) => _enlarged = view.Nearer(GachaSampleRoom.SampleSteps + 100).Group("detailImg");

    /// <summary>
    /// Must match what Add lays out: a cloud, the rows and a cloud. Three rows of 100 give 24 * 2 +
    /// 300 = 348.
    /// </summary>
    public static float Height(int rows, float rowHeight) => CloudHeight * 2 + rows * rowHeight;

    /// <summary>The finds between two clouds, below the panel's first window of the list.</summary>
    public void Add(DragList list, float rowHeight)
    {
        var panel = list.Rows;
        var width = panel.Width;
        // Offsets count down from the panel's top, so minus its height is the lower edge of the
        // first window, where the picture ends.
        var foot = -panel.Height;
        panel.Nearer(3).Picture("parts_bighit", Place.At(0.5, 1).Plus(0, foot), Anchor.LowerCenter)
            .Named("gachaBigHitArrow");
        list.Attach(panel.Picture("parts_cloud_top", Place.At(0.5, 1).Plus(0, foot), Anchor.UpperCenter)
            .Sized(width, CloudHeight).Named("gachaLogTop"));
        for (var i = 0; i < _logs.Count; i++)
        {
            // With a panel 600 high and rows of 100, the rows start at -624 and -724. The lower
            // cloud then starts at -824 and ends at -848, which is 600 plus Height(2, 100).
            var top = foot - CloudHeight - i * rowHeight;
            var row = panel.Part(new Vector2(width, rowHeight), Place.At(0, 1).Plus(0, top), Anchor.UpperLeft);
            AddRow(list, row, i);
        }

        list.Attach(panel.Picture("parts_cloud_under",
                Place.At(0.5, 1).Plus(0, foot - CloudHeight - _logs.Count * rowHeight), Anchor.UpperCenter)
            .Sized(width, CloudHeight).Named("gachaLogBottom"));
    }

    private void AddRow(DragList list, GuiView row, int index)
    {
        var log = _logs[index];
        // The answer may name no user for a find. The row still stands then, with a man's
        // background colour and an empty avatar hash.
        var drawer = _drawers.Find(user => user.UserId == log.UserId);
        var sex = drawer?.Sex ?? Gender.Man;
        list.Attach(row.Fill("window_bighit").Named("listLogBG"));
        var near = row.Nearer();
        var face = row.Height * 0.7f;
        near.Picture("parts_017", (0.135, 0.5)).Sized(face, face).Tinted(SceneObjects.GetSexBackgroundColor(sex))
            .Named("listFaceBG");
        near.Nearer().Picture("null", (0.135, 0.5)).Sized(face, face).Named($"listFace{log.UserId}")
            .SetUserAvatarTexture(log.UserId, drawer?.Avatar.Hash ?? "", TextureSizeKind.S, sex);
        var prize = near.Picture("item_s", (0.305, 0.5));
        prize.Scaled(row.Height * 0.8f / prize.Height);
        list.Attach(prize.Named($"listImg_{index}"), () => OnDetailImage(index))
            .SetItemImageTexture(null, (ItemKind)log.ItemKind, log.ItemId, TextureSizeKind.S);
        var tab = near.Picture("gacha_tab_null", Place.At(0.595, 0.5).Plus(0, row.Height * 0.035f));
        // The height is 0.74 of the row, and the width follows the picture's own shape, stretched
        // by 8 percent. In a row of 100, a picture of 200 by 100 becomes 159.84 by 74.
        tab.Sized(row.Height * 0.74f * tab.Width / tab.Height * 1.08f, row.Height * 0.74f);
        list.Attach(tab.Named($"listLogBtn_{log.GachaId}"), () => OnDetailButton(log.GachaId))
            .SetDownloadGachaTabTexture(log.GachaId, 0, 0, lineup.Chosen.ImageVersion);
        near.Text(DateTexts.GetLastLoginTimeText(log.DrawnAt), 40, (0.88, 0.5), color: Color.Black)
            .Wrapped(row.Width * 0.14f);
        near.Picture("parts_bighit_side", Place.At(0, 0.5), Anchor.MiddleLeft).Sized(SideWidth, row.Height);
        near.Picture("parts_bighit_side", Place.At(1, 0.5), Anchor.MiddleRight).Sized(SideWidth, row.Height);
    }

    /// <summary>Another gacha's button in the list selects that gacha, as its tab would.</summary>
    private void OnDetailButton(int id)
    {
        // The gacha already chosen, or one no longer running, is passed over before the sound and
        // the indicator, so such a tap shows no response.
        if (id == GameData.Navigation.GachaKind || !lineup.Has(id))
            return;
        SoundPlayer.PlaySE("tap");
        SceneChanges.LoadScreenIndicator(true);
        DebugLog.Info($"OnDetailBtn : {id}");
        choose(id);
    }

    /// <summary>
    /// Fills the layer in front of the detail, clearing it first so that prizes never pile up. The
    /// short menu is hidden meanwhile, and OnDetailImageTap has to bring it back.
    /// </summary>
    private void OnDetailImage(int index)
    {
        if (_enlarged is not { } view)
            return;
        SoundPlayer.PlaySE("tap");
        DebugLog.Info($"OnDetailImage : {index}");
        var log = _logs[index];
        view.Clear();
        // Slightly larger than the view, so that it covers the edges too and a tap beside the
        // prize closes it.
        view.Picture("black_alpha", Place.Center).Sized(view.Size * 1.05f).Named("detailTouchObj")
            .OnTap("tap", OnDetailImageTap);
        var picture = view.Nearer().Picture("item_s", Place.Center, scale: 2.5f).Named("detailImg");
        picture.SetItemImageTexture(null, (ItemKind)log.ItemKind, log.ItemId, TextureSizeKind.S);
        scene.ShortMenu.ShortMenuViewActive(false);
    }

    /// <summary>
    /// Undoes both steps of OnDetailImage: it empties the layer and shows the short menu again.
    /// </summary>
    private void OnDetailImageTap()
    {
        _enlarged?.Clear();
        scene.ShortMenu.ShortMenuViewActive(true);
    }
}
