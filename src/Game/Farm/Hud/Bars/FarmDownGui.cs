/*
 * Chooses what the bottom bar holds by the farm's type: a telop band on a single farm, or a yell
 * block on a couple's or friend's farm that the player does not own. The block reads the contest
 * and yell index through callbacks, and hands its two taps back to this bar. A yell either goes to
 * the farm server as a vote or opens the confirm window, while the recover button opens a window
 * that rebuilds the bar when it closes.
 */
using Wendra.Game.Data.Contests;
using Wendra.Game.Farm.Server;
using Wendra.Game.Gui.Yells;

namespace Wendra.Game.Farm.Hud.Bars;

/// <summary>The bottom bar: captions on the player's own farm, and a contest's yells on somebody else's.</summary>
public sealed class FarmDownGui(MainFarmBase farm) : HudBar(farm)
{
    // The ids by which the log names the two buttons.
    private const int YellId = 0, YellRecoverId = 1;

    /// <summary>
    /// Lives as long as the bar, not the view, so a block made by a later InitView receives the
    /// same memory.
    /// </summary>
    private readonly YellMemory _yellMemory = new();
    /// <summary>
    /// Stays null on farms without yells, which is why OnUpdate calls it conditionally.
    /// </summary>
    private YellBlock? _yells;

    private FarmContestInfo Contest => ParentFarm.Page.FarmContestInfo;

    public void RefreshInfo() => Refresh();

    protected override void InitView(GuiView view)
    {
        var band = view.Part(view.Size * new Vector2(1.05f, 0.05f), (0.5, 0.125));
        // The ownership test covers both types in the second branch, because the pattern is
        // evaluated before &&. A player's own couple farm therefore gets neither captions nor
        // yells.
        if (FarmType == FarmType.Single)
            TelopBand.Create(band, ParentFarm.Page.Telop);
        else if (FarmType is FarmType.Couple or FarmType.Friend && !ParentFarm.IsOwn)
            AddYells(band.Group("Yells"), 0.3f * view.Width);
    }

    protected override void OnUpdate() => _yells?.Update();

    private void AddYells(GuiView band, float x)
    {
        var look = YellBlock.Farm;
        // The index callback gives null while the contest has no id, so the block can tell "no
        // contest" from an index.
        _yells = YellBlock.Add(band, look, Place.At(0.5, 1).Plus(x, 1.72f * look.ButtonSize.Y), Contest, _yellMemory,
            () => Contest.ContestId != FarmPage.None ? ParentFarm.Page.YellIndex : null,
            at => Push(() => OnYell(at)), () => Push(OnYellRecover));
    }

    private void OnYell(Vector2 yellEffectPosition)
    {
        LogPush(YellId);
        // The return keeps the vote from being sent. The main GUI stays off until the confirm
        // window calls back.
        if (!YellPopups.MayYell)
        {
            ParentFarm.DisableMainGui();
            ParentFarm.Yells.Confirm.Show(ParentFarm.YellAim, () => ParentFarm.EnableMainGui());
            return;
        }

        ParentFarm.SetTouchEnable(false);
        ParentFarm.CurtainDefault3D.SetActive(true);
        ParentFarm.FarmServer.SetVoteUser(
            Contest.ContestId, ParentFarm.Page.YellIndex, yellEffectPosition.WithZ(Plane.Depth - 1));
    }

    private void OnYellRecover()
    {
        LogPush(YellRecoverId);
        ParentFarm.DisableMainGui();
        ParentFarm.Yells.Recover.Show(Contest, () =>
        {
            // The GUI comes back before the rebuild, which draws the bar from the state after
            // recovery.
            ParentFarm.EnableMainGui();
            Refresh();
        });
    }
}
