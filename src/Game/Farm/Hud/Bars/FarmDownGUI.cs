/*
 * Fills the bottom bar by farm type: a scrolling caption band on the single farm, or a yell block
 * on a couple's or friend's farm that is not the player's own. The yell block calls back into
 * OnYell and OnYellRecover, which open pop-ups or send the vote to the server.
 */
using Wendra.Game.Data.Contests;
using Wendra.Game.Farm.Server;
using Wendra.Game.Gui.Yells;

namespace Wendra.Game.Farm.Hud.Bars;

/// <summary>The bottom bar: captions on the player's own farm, and a contest's yells on somebody else's.</summary>
public sealed class FarmDownGUI(MainFarmBase farm) : HudBar(farm)
{
    private readonly YellMemory yellMemory = new();
    /// <summary>
    /// Null unless AddYells has run, hence the null check in OnUpdate. The farm's own yells member
    /// is a different thing and holds the pop-ups.
    /// </summary>
    private YellBlock? yells;

    private FarmContestInfo Contest => parentFarm.Page.farmContestInfo;

    public void setInfo() => Refresh();

    protected override void InitView(GuiView view)
    {
        var band = view.Part(view.Size * new Vector2(1.05f, 0.05f), (0.5, 0.125));
        if (FarmType == FarmType.Single)
            TelopBand.Create(band, parentFarm.Page.telop);
        else if (FarmType is FarmType.Couple or FarmType.Friend && !parentFarm.IsOwn)
            AddYells(band.Group("Yells"), 0.3f * view.Width);
    }

    protected override void OnUpdate() => yells?.Update();

    private void AddYells(GuiView band, float x)
    {
        var size = Pictures.Looks("button_216")[0].Size * CommonFunc.ScaleGUI;
        // The index is read through a callback, and is null while the page has no contest.
        yells = YellBlock.Add(band, Place.At(0.5, 1).Plus(x, 1.72f * size.Y), Contest, yellMemory,
            () => Contest.contestId != FarmPage.None ? parentFarm.Page.yellIdx : null,
            at => Push(() => OnYell(at)), () => Push(OnYellRecover));
    }

    private void OnYell(Vector2 yellEffectPos)
    {
        if (!YellPopups.MayYell)
        {
            parentFarm.DisableMainGUI();
            parentFarm.yells.Confirm.Disp(parentFarm.YellAim, () => parentFarm.EnableMainGUI());
            return;
        }

        // Touch is cut and the curtain raised before the vote is sent, so no further tap starts
        // another meanwhile.
        parentFarm.SetTouchEnable(false);
        parentFarm.CurtainDefault3D.SetActive(true);
        parentFarm.farmServer.setVoteUser(
            Contest.contestId, parentFarm.Page.yellIdx, yellEffectPos.WithZ(Plane.Depth - 1));
    }

    private void OnYellRecover()
    {
        parentFarm.DisableMainGUI();
        // The bar is refreshed only once the pop-up has closed and the main GUI is back.
        parentFarm.yells.Recover.Disp(Contest, () =>
        {
            parentFarm.EnableMainGUI();
            Refresh();
        });
    }
}
