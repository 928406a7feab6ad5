using Wendra.Game.App.Effects;
using Wendra.Game.Data.Contests;
using Wendra.Game.Farm.Server;
using Wendra.Game.Farm.Yells;

namespace Wendra.Game.Farm.Hud.Bars;

/// <summary>The bottom bar: captions on the player's own farm, and a contest's yells on somebody else's.</summary>
public sealed class FarmDownGUI(MainFarmBase farm) : HudBar(farm)
{
    private const int FiveDigits = 10000;
    private const string RecoverAnimation = "Animation/yell_recover_btn/PrefabAnimation/button_cmd_002";

    private Jump? yellHeart;

    /// <summary>The yells that were left when the bar last showed them.</summary>
    private int? ticket;

    private FarmContestInfo Contest => parentFarm.Page.farmContestInfo;

    private int ShownScore =>
        Contest.score >= FiveDigits ? AppDefine.YELL_SHOW_UPPER_LIMIT_FARM : Math.Max(0, Contest.score);

    public void setInfo() => Refresh();

    protected override void InitView(GuiView view)
    {
        var band = view.Part(view.Size * new Vector2(1.05f, 0.05f), (0.5, 0.125));
        if (FarmType == FarmType.Single)
            TelopBand.Create(band, parentFarm.Page.telop);
        else if (FarmType is FarmType.Couple or FarmType.Friend && !parentFarm.IsOwn)
            AddYells(band.Group("Yells"), 0.3f * view.Width);
    }

    protected override void OnUpdate() => yellHeart?.updateJump();

    private void AddYells(GuiView band, float x)
    {
        var size = Pictures.Looks("button_216")[0].Size * CommonFunc.ScaleGUI;
        var spot = band.Part(size, Place.At(0.5, 1).Plus(x, 1.72f * size.Y));

        var give = spot.Group("Give");
        Button(give, "button_216", Place.Center, Anchor.MiddleCenter, () => OnYell(spot.Point(Place.Center)));
        give.Over(give.Picture("parts_127_1", (0.5, 1), Anchor.LowerCenter))
            .Text(() => $"残り{Contest.ticket}回", 50, Place.Center);

        var recover = spot.Group("Recover");
        recover.Fill("null").Named("yellRecoverBtn").OnTap("tap", () => Push(OnYellRecover));
        recover.Put(AnimControl.InstantiateAnimation(RecoverAnimation).Owner, (0.5, 0.6)).Scale *=
            CommonFunc.ScaleGUI * 1.05f;

        AddScore(spot.Over(spot.Nearer().Picture("parts_087", (0.5, 0.1), Anchor.UpperCenter, 0.78f)));
        band.Bind(() =>
        {
            band.Shown = Contest.contestId != FarmPage.None;
            give.Shown = Contest.ticket > 0;
            recover.Shown = !give.Shown;
            if (ticket is { } before && before != Contest.ticket && Contest.ticket < Contest.day_ticket)
                yellHeart?.startJump();
            ticket = Contest.ticket;
        });
    }

    private void AddScore(GuiView plate)
    {
        plate.Text(() => $"ｴｰﾙ {ShownScore}回", 46, (0.58, 0.5));
        var heart = plate.Picture("parts_179", (0.14, 0.44), scale: 0.6f).Owner;
        yellHeart = heart.Add<Jump>();
        yellHeart.setSaveY(heart.LocalPosition.Y);
    }

    private void OnYell(Vector2 yellEffectPos)
    {
        if (!FarmYellConfirm.MayYell)
        {
            Open(parentFarm.farmYellConfirm);
            return;
        }

        parentFarm.SetTouchEnable(false);
        parentFarm.CurtainDefault3D.SetActive(true);
        parentFarm.farmServer.setVoteUser(
            Contest.contestId, parentFarm.Page.yellIdx, yellEffectPos.WithZ(Plane.Depth - 1));
    }

    private void OnYellRecover() => Open(parentFarm.farmYellRecover);

    private void Open(SlidePopup popup)
    {
        parentFarm.DisableMainGUI();
        popup.Open();
    }
}
