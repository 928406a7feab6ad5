using Wendra.Game.Avatar.AvatarPreview;
using Wendra.Game.Data.Gacha;
using Wendra.Game.Menu;
using Wendra.Protocol.Gacha;

namespace Wendra.Game.Shop.Gacha;

/// <summary>
/// The root of the gacha scene. The screens reach one another through it, and keep in it the state of one draw, from
/// its confirmation through its show to its results.
/// </summary>
public sealed class GachaBase : MenuScene
{
    private PopupOutfit? _outfitPreview;

    public GachaMain GachaMain => field ??= GuiScreen.Instantiate(Gui, new GachaMain(this));

    public GachaConfirm GachaConfirm => field ??= GuiScreen.Instantiate(Owner, new GachaConfirm(this));

    public GachaShow GachaShow => field ??= GuiScreen.Instantiate(Gui, new GachaShow(this));

    public GachaResult GachaResult => field ??= GuiScreen.Instantiate(Gui, new GachaResult(this));

    public GachaSaleConfirm GachaSaleConfirm => field ??= GuiScreen.Instantiate(Owner, new GachaSaleConfirm(this));

    public GachaSaleResult GachaSaleResult => field ??= GuiScreen.Instantiate(Owner, new GachaSaleResult(this));

    public GachaPrize GachaPrize => field ??= GuiScreen.Instantiate(Owner, new GachaPrize(this));

    public GachaPrizeRate GachaPrizeRate => field ??= GuiScreen.Instantiate(Gui, new GachaPrizeRate(this));

    /// <summary>The top screen's outfit, shown large on a figure.</summary>
    public PopupOutfit AvaPrevPopupOutfit => _outfitPreview ??= new PopupOutfit();

    /// <summary>The prizes of the last draw, in the answer's order.</summary>
    public List<DrawnPrize> DrawnPrizes { get; } = [];

    /// <summary>The highest rarity among them, 0 when there are none.</summary>
    public int BestRarity { get; set; }

    /// <summary>The gacha whose draw button was tapped last, and which button it was.</summary>
    public int GachaConfirmId { get; set; }

    public GachaButtonKind GachaButtonKind { get; set; } = GachaButtonKind.Product0;

    /// <summary>
    /// Whether a question of the results stands: the draw's or the sale's. A refused commit leaves one over the top
    /// screen, which then owns it, and the status bar's buttons stay away until it closes.
    /// </summary>
    public bool IsAsking => GachaConfirm.IsOpen || GachaSaleConfirm.IsOpen;

    /// <summary>Opens the scene afresh, as after a call that failed.</summary>
    public static void ReloadScene() => SceneChanges.ChangeScene(SceneName.Gacha);

    /// <summary>The first gacha with the id; for -1 or an id not in the list, a blank one with id -1.</summary>
    public static GachaInfo GetGachaInfo(int id, List<GachaInfo> dataList) =>
        (id == -1 ? null : dataList.Find(gacha => gacha.Id == id)) ?? new GachaInfo { Id = -1 };

    protected override void OnDestroy()
    {
        DestroyAvaPrevPopupOutfit();
        base.OnDestroy();
    }

    protected override void OpenFirstScreen()
    {
        DebugLog.Info("GachaBase Start");
        DebugLog.Info("-------- GachaBase phase : Update");
        DebugLog.Info("-------- GachaBase phase : Wait");
        GachaMain.SetActive(true);
        GachaMain.ChangePhase(GachaMain.Phase.SetList);
    }

    /// <summary>Leaves the results or the sale for the top screen, which reads the gachas afresh.</summary>
    public void BackToTop()
    {
        GachaResult.SetActive(false);
        GachaMain.SetActive(true);
        GachaMain.ChangePhase(GachaMain.Phase.SetList);
    }

    private void DestroyAvaPrevPopupOutfit()
    {
        _outfitPreview?.Destroy();
        _outfitPreview = null;
    }
}
