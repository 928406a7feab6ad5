using Wendra.Protocol;
using Wendra.Protocol.Gacha;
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

    private GachaInfo _gachaInfo = new();
    private GachaProduct[] _productInfos = [];
    private GachaStep[] _stepDatas = [];
    private bool _paysWithTicket, _paysWithLimitedTicket;
    /// <summary>How many the second option draws; -1 without one.</summary>
    private int _secondCount = -1;
    private Phase _phase;

    private const int TextSize = 54;

    protected override PopupShape Shape => new(0.62535f, 0.90291f) { HidesStatusButtons = true };

    /// <summary>Opens on one gacha with the options that it offers, from the top screen or from the results.</summary>
    public void SetInfo(
        GachaInfo gacha, GachaProduct[] products, GachaStep[] stepDatas, bool ticket, bool algt, Phase phase)
    {
        (_gachaInfo, _paysWithTicket, _paysWithLimitedTicket, _phase) = (gacha, ticket, algt, phase);
        _productInfos = products.Length > 0 ? products : [new() { Name = "" }];
        _stepDatas = stepDatas.Length > 0 ? stepDatas : [new()];
        DebugLog.Info($"-------- GachaConfirm phase : {phase}");
        Open();
    }

    protected override void InitView(GuiView view)
    {
        // The limited tickets' draw button lies under the first yes: a double tap there would draw unasked.
        SettlingSheet.Over(view);
        var offer = GachaOffer.Of(_gachaInfo, _productInfos, _stepDatas, _paysWithTicket, _paysWithLimitedTicket);
        _secondCount = offer.SecondCount;
        var screen = ScreenLayout.ScreenSize;
        view.Text(_gachaInfo.Name, 60, (0.5, 0.9)).ShrunkToFit(view.Width * 0.9f).Nearer();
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
                view.Button("button_023", (0.225, 0.15), "back", OnNo, scale: _gachaInfo.Type == 0 ? 1 : 1.2f);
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
            AddYes(view, (0.5, 0.15), 1, _secondCount, locked: false);
    }

    /// <summary>
    /// Over the results, whose status bar stands without its buttons, the buttons stay away; over the top screen, as
    /// when a refused commit left the question of the results there, they come back, and in the gacha lesson its arrow.
    /// </summary>
    protected override void OnClosed()
    {
        HandsOver = _phase == Phase.Result && !parentBase.GachaMain.IsOpen;
        base.OnClosed();
        if (_phase == Phase.Main && GameData.Tutorial.TutorialKindId == TutorialQuestKind.Gacha)
            parentBase.GachaMain.DrawButtons.ShowLessonPointer();
    }

    /// <summary>The height of one line of text of a size: its letters are half the size high, spaced by 1.2.</summary>
    private static float LineOf(int size) => size * 0.6f;

    private void AddYes(GuiView view, Place at, int guiId, int count, bool locked)
    {
        var yes = view.Button("button_turn", at, "ok", () => OnYes(guiId), scale: 1.2f).Named($"yes_{guiId}");
        NumberFontTexture.Instantiate(view.Over(yes).Nearer(), "button_turn_num", (0.3, 0.58))
            .SetInfo(count, Anchor.MiddleRight);
        // The gacha lesson draws its two tickets at once.
        if (guiId == 1 && GameData.Tutorial.TutorialKindId == TutorialQuestKind.Gacha)
            view.PointAtButton(yes);
        if (!locked)
            return;
        yes.ChangeTexture(Gui3DTextureBase.DisabledLook);
        yes.OnMouse = default;
    }

    /// <summary>A yes after earlier results first keeps them, and draws only once they are kept.</summary>
    private void OnYes(int guiId)
    {
        if (_phase == Phase.Main)
        {
            RequestDraw(guiId);
            return;
        }

        parentBase.GachaResult.CommitThen(() => RequestDraw(guiId));
    }

    private void OnGoldShop()
    {
        if (_phase == Phase.Main)
            Destinations.GoldShop();
        else
            parentBase.GachaResult.CommitThen(Destinations.GoldShop);
    }

    private void OnNo() => Hide();

    private void RequestDraw(int guiId)
    {
        var request = GachaOffer.DrawRequest(
            _gachaInfo, _productInfos, _stepDatas, _paysWithTicket, _paysWithLimitedTicket,
            guiId == 0 ? 1 : _secondCount, second: guiId == 1);
        Api.Call(Calls.GachaDraw, request, OnDraw, afterError: () =>
        {
            Hide();
            parentBase.BackToTop();
        });
    }

    private void OnDraw(DrawAnswer answer)
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        DebugLog.Info("RequestGachaExec ok");
        SceneChanges.LoadScreenIndicator(true);
        Hide();

        // Whichever screen the question stands over goes: a refused commit before a further draw leaves the question
        // of the results over the top screen, whose buttons would stay live under the show and the new results.
        parentBase.GachaMain.SetActive(false);
        parentBase.GachaResult.SetActive(false);

        parentBase.DrawnPrizes.Refill(answer.Items);
        parentBase.BestRarity = parentBase.DrawnPrizes.Select(item => item.Rarity).DefaultIfEmpty(0).Max();
        parentBase.GachaShow.StartShow(answer.Direction, answer.LowestRarity, answer.RateId);
    }
}
