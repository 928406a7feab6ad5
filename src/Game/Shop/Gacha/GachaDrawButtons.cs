/*
 * Turns the chosen gacha's products or steps into at most three buttons, and hands a tap to the
 * scene's confirmation. Build makes the strip; Show empties it and fills it again from the lineup,
 * so it has to run after each change of the choice or of the tickets held. ButtonsOf decides from
 * its arguments alone which buttons stand, and Show only places them. A tap keeps just the
 * button's kind: OnGacha reads the chosen gacha anew and picks the entry that belongs to that
 * kind.
 */
using Wendra.Game.Data.Gacha;
using Wendra.Protocol.Gacha;

namespace Wendra.Game.Shop.Gacha;

/// <summary>
/// The strip of draw buttons under the detail: a single draw, a draw of many and a draw with tickets, as the chosen
/// gacha offers them. A button asks first, in the scene's confirmation.
/// </summary>
public sealed class GachaDrawButtons(GachaBase scene, GachaLineup lineup)
{
    /// <summary>
    /// A fraction of the screen's height. The strip hangs by its upper edge from the detail's foot,
    /// so it reaches from 0.2979 down to about 0.081.
    /// </summary>
    private const double StripHeight = 0.21666;
    private const float CountScale = 0.75f;

    private GuiView? _strip;

    /// <summary>The gacha lesson's arrow at the ticket's button, while the strip shows it.</summary>
    private AnimControl? _tutorialCursor;

    /// <summary>
    /// Slot 0 stands left, 1 in the middle and 2 right. A Count of 0 draws no number on the button.
    /// </summary>
    internal sealed record DrawButton(GachaButtonKind Kind, string Picture, int Slot, int Count = 0);

    /// <summary>What the gachas' answer fills here.</summary>
    public GuiView? Filled => _strip;

    public void Build(GuiView view) => _strip = view.Group("Btn").Part(
        view.Size * new Vector2((float)GachaDetail.DetailWidth, (float)StripHeight),
        (GachaDetail.DetailLeft, GachaDetail.DetailBottom), Anchor.UpperLeft);

    public void Show()
    {
        if (_strip is not { } view)
            return;
        view.Clear();
        if (!lineup.HasChoice)
            return;
        foreach (var button in ButtonsOf(lineup.Chosen, UserData.Algt))
        {
            // The outer buttons are held by their outer edges, which keeps both side margins at
            // 0.025 whatever the width of their pictures.
            var (x, anchor) = button.Slot switch
            {
                1 => (0.5, Anchor.MiddleCenter),
                2 => (0.975, Anchor.MiddleRight),
                _ => (0.025, Anchor.MiddleLeft),
            };
            var kind = button.Kind;
            var drawn = view.Button(button.Picture, (x, 0.5), "tap", () => OnGacha(kind), anchor).Named($"{kind}");
            if (kind == GachaButtonKind.Ticket && GameData.Tutorial.TutorialKindId == TutorialQuestKind.Gacha)
                _tutorialCursor = view.PointLeftAtButton(drawn);
            if (button.Count > 0)
            {
                // Held by its right edge at a third of the button's width, so a longer number
                // grows to the left.
                NumberFontTexture.Instantiate(view.Over(drawn).Nearer(), "num_003", (0.33333, 0.7777))
                    .SetInfo(button.Count, Anchor.MiddleRight, CountScale);
            }
        }
    }

    /// <summary>The buttons that a gacha offers to a player who holds so many limited tickets.</summary>
    internal static List<DrawButton> ButtonsOf(GachaInfo gacha, int algt)
    {
        // Payment type 0 takes the "_m" picture: Look(0, true) gives "btn_11gacha_m". The name's
        // 11 is fixed, while the number drawn over it comes from PrizeNum.
        static string Look(int paymentType, bool many) =>
            (many ? "btn_11gacha" : "btn_1gacha") + (paymentType == 0 ? "_m" : "");

        var buttons = new List<DrawButton>();
        if (gacha.Type != GachaInfo.TypeProducts)
        {
            var steps = gacha.StepDataList;
            // Limit type 0 sets no limit; otherwise the loops made must be below it, so 3 of 3
            // closes both paid steps. The limited-ticket button does not ask for this.
            var open = gacha.LoopLimitType == 0 || gacha.LoopCount < gacha.LoopLimitCount;
            // The first step must draw exactly one prize and the second at least two, or its
            // button is left out and its slot stays empty.
            if (steps.Count >= 1 && open && steps[0].PrizeNum == 1)
                buttons.Add(new(GachaButtonKind.Step0, Look(steps[0].PaymentType, false), 0));
            if (steps.Count >= 2 && open && steps[1].PrizeNum >= 2)
                buttons.Add(new(GachaButtonKind.Step1, Look(steps[1].PaymentType, true), 1, steps[1].PrizeNum));
            if (algt >= 1 && steps.Count >= 1 && steps[0].Algt >= 1)
                buttons.Add(new(GachaButtonKind.StepLimitTicket, "btn_gacha_limit", 2));
            return buttons;
        }

        var products = gacha.ProductList;
        // An entry without a price that takes limited tickets gets no paid button: price 0 with
        // Algt 1 is refused, while price 0 with Algt 0 stays as a free draw.
        static bool Payable(GachaProduct product) => product.Price >= 1 || product.Algt <= 0;
        if (products.Count >= 1 && Payable(products[0]))
            buttons.Add(new(GachaButtonKind.Product0, Look(products[0].PaymentType, false), 0));
        if (products.Count >= 2 && Payable(products[1]))
            buttons.Add(new(GachaButtonKind.Product1, Look(products[1].PaymentType, true), 1, products[1].PrizeNum));
        // Both ticket buttons use slot 2, so only one may be added; the gacha's own tickets go
        // before the limited ones.
        if (gacha.TicketCount >= 1)
            buttons.Add(new(GachaButtonKind.Ticket, "btn_gacha_ticket", 2));
        else if (algt >= 1 && products.Count >= 1 && products[0].Algt >= 1)
            buttons.Add(new(GachaButtonKind.LimitTicket, "btn_gacha_limit", 2));
        return buttons;
    }

    /// <summary>Brings the lesson's arrow back once the draw's question has gone without a draw.</summary>
    public void ShowLessonPointer()
    {
        // Show clears the strip without resetting the field, so the arrow held here may be
        // destroyed already and must be checked first.
        if (_tutorialCursor is { Owner.IsDestroyed: false } arrow)
            arrow.Owner.SetActive(true);
    }

    private void OnGacha(GachaButtonKind kind)
    {
        _tutorialCursor?.Owner.SetActive(false);
        SceneChanges.LoadScreenIndicator(true);
        DebugLog.Info($"OnGacha : {(int)kind}");
        var gacha = lineup.Chosen;
        // The confirmation takes one product and one step whatever the kind. The one that does not
        // apply stays blank, and a Ticket draw leaves both blank.
        var (product, step) = (new GachaProduct { Name = "" }, new GachaStep());
        switch (kind)
        {
            // The fixed indexes here and below rest on ButtonsOf, which offers a kind only when
            // its entry exists. A new kind needs the same check there and a case here.
            case GachaButtonKind.Product0 or GachaButtonKind.LimitTicket:
                product = gacha.ProductList[0];
                break;
            case GachaButtonKind.Product1:
                product = gacha.ProductList[1];
                break;
            case GachaButtonKind.Step0 or GachaButtonKind.StepLimitTicket:
                step = gacha.StepDataList[0];
                break;
            case GachaButtonKind.Step1:
                step = gacha.StepDataList[1];
                break;
        }

        scene.GachaConfirmId = gacha.Id;
        scene.GachaButtonKind = kind;
        var ticket = kind == GachaButtonKind.Ticket;
        var algt = kind is GachaButtonKind.LimitTicket or GachaButtonKind.StepLimitTicket;
        scene.GachaConfirm.SetInfo(gacha, [product], [step], ticket, algt, GachaConfirm.Phase.Main);
    }
}
