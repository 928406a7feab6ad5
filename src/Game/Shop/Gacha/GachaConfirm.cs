using Wendra.Game.Data.Gacha;

namespace Wendra.Game.Shop.Gacha;

/// <summary>
/// Asks before a draw: what it is paid with, how much of that the player holds, and one or two options. When the
/// player cannot pay it says so in red, with the way to the diamond shop when diamonds are short.
/// </summary>
public sealed class GachaConfirm(GachaBase parentBase) : SlidePopup
{
    public enum Phase
    {
        Main = 0,
        Result = 1,
    }

    private GachaInfo m_gachaInfo = new();
    private GachaProductInfo[] m_productInfos = [];
    private GachaStepData[] m_stepDatas = [];
    private bool m_ticketFlag, m_algtFlag;
    private int m_prizeCount1 = -1;
    private Phase m_phase;

    private const int TextSize = 54;

    protected override PopupShape Shape => new(0.62535f, 0.90291f) { HidesStatusButtons = true };

    /// <summary>Opens on one gacha with the options that it offers, from the top screen or from the results.</summary>
    public void setInfo(
        GachaInfo gacha, GachaProductInfo[] products, GachaStepData[] stepDatas, bool ticket, bool algt, Phase phase)
    {
        (m_gachaInfo, m_ticketFlag, m_algtFlag, m_phase) = (gacha, ticket, algt, phase);
        m_productInfos = products.Length > 0 ? products : [new()];
        m_stepDatas = stepDatas.Length > 0 ? stepDatas : [new()];
        DebugLog.Info($"-------- GachaConfirm phase : {phase}");
        Open();
    }

    protected override void InitView(GuiView view)
    {
        var offer = GachaOffer.Of(m_gachaInfo, m_productInfos, m_stepDatas, m_ticketFlag, m_algtFlag);
        m_prizeCount1 = offer.SecondCount;
        var screen = CommonFunc.ScreenSize;
        view.Text(m_gachaInfo.name, 60, (0.5, 0.9)).ShrunkToFit(view.Width * 0.9f).Nearer();
        view.Frame("b_parts000", screen * new Vector2(0.95f, 0.1f), Place.At(0.5, 0.9).Plus(0, -1.2f * LineOf(60)))
            .Scaled(0.6f);
        view.Text(offer.UseLine, TextSize, (0.5, 0.7));
        view.Text(offer.HoldLine, TextSize, Place.At(0.5, 0.7).Plus(0, LineOf(TextSize)));
        var window = view.Frame("b_parts001", screen * new Vector2(0.4f, 0.27f), Place.Center);
        view.Over(window).Nearer().Text(offer.PriceLines, TextSize, Place.Center).ShrunkToFit(0.95f * window.Width);

        if (offer.Buttons == OfferButtons.None)
        {
            view.CloseButton((0.5, 0.15), OnNo);
            return;
        }

        if (offer.Shortage is { } shortage)
        {
            view.Text(shortage.Message, TextSize, (0.5, 0.3), color: Color.Red);
            if (shortage.ToShop)
            {
                view.Button("button_b001", (0.775, 0.15), "tap", OnGoldShop);
                view.Button("button_023", (0.225, 0.15), "back", OnNo, scale: m_gachaInfo.type == 0 ? 1 : 1.2f);
            }
            else
            {
                view.CloseButton((0.5, 0.15), OnNo);
            }
            return;
        }

        view.Text("ガチャりますか？", TextSize, (0.5, 0.3));
        view.Button("button_023", (0.225, 0.15), "back", OnNo, scale: 1.2f);
        AddYes(view, (0.775, 0.15), 0, 1, offer.FirstLocked);
        if (offer.ShowsSecond)
            AddYes(view, (0.5, 0.15), 1, m_prizeCount1, locked: false);
    }

    /// <summary>
    /// Over the results, whose status bar stands without its buttons, the buttons stay away; over the top screen in the
    /// gacha lesson, its arrow comes back.
    /// </summary>
    protected override void OnClosed()
    {
        HandsOver = m_phase == Phase.Result;
        base.OnClosed();
        if (m_phase == Phase.Main && GameData.m_tutorialKindId == TutorialQuestKind.Gacha)
            parentBase.gachaMain.ShowLessonPointer();
    }

    /// <summary>The height of one line of text of a size: its letters are half the size high, spaced by 1.2.</summary>
    private static float LineOf(int size) => size * 0.6f;

    private void AddYes(GuiView view, Place at, int guiId, int count, bool locked)
    {
        var yes = view.Button("button_turn", at, "ok", () => OnYes(guiId), scale: 1.2f).Named($"yes_{guiId}");
        NumberFontTexture.Instantiate(view.Over(yes).Nearer(), "button_turn_num", (0.3, 0.58))
            .setInfo(count, Anchor.MiddleRight);
        // The gacha lesson draws its two tickets at once.
        if (guiId == 1 && GameData.m_tutorialKindId == TutorialQuestKind.Gacha)
            view.PointAtButton(yes);
        if (!locked)
            return;
        yes.ChangeTexture(GUI3DTextureBase.DisabledLook);
        yes.onMouse = default;
    }

    /// <summary>A yes after earlier results first keeps them, and draws only once they are kept.</summary>
    private void OnYes(int guiId)
    {
        if (m_phase == Phase.Main)
        {
            getServerGachaExec(guiId);
            return;
        }

        parentBase.gachaResult.CommitThen(() => getServerGachaExec(guiId));
    }

    private void OnGoldShop()
    {
        if (m_phase == Phase.Main)
            Destinations.GoldShop();
        else
            parentBase.gachaResult.CommitThen(Destinations.GoldShop);
    }

    private void OnNo() => Hide();

    private void getServerGachaExec(int guiId)
    {
        var parameters = GachaOffer.ExecParameters(
            m_gachaInfo, m_productInfos, m_stepDatas, m_ticketFlag, m_algtFlag, guiId == 0 ? 1 : m_prizeCount1,
            second: guiId == 1);
        Api.Call("gacha.exec", parameters, getRequestGachaExec, afterError: () =>
        {
            Hide();
            parentBase.BackToTop();
        });
    }

    private void getRequestGachaExec(JsonObject answer)
    {
        Shell.loadAndServerObjActive(false);
        DebugLog.Info("RequestGachaExec ok");
        CommonFunc.loadScreenIndicator(true);
        Hide();
        if (m_phase == Phase.Main)
            parentBase.gachaMain.setActive(false);
        else
            parentBase.gachaResult.setActive(false);

        parentBase.b_resultInfoList.Clear();
        GameData.setGachaResultInfo(parentBase.b_resultInfoList, answer["items"]);
        parentBase.b_resultRare = parentBase.b_resultInfoList.Select(item => item.rarity).DefaultIfEmpty(0).Max();
        parentBase.gachaShow.startShow(answer.Int("direction"), answer.Int("lowest_rarity"), answer.Int("rate_id"));
    }
}
