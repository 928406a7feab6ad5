namespace Wendra.Game.Farm.Hud.Windows;

/// <summary>Offers an expansion for diamonds: what it brings, what it costs, and the question.</summary>
public abstract class ExpansionWindow : SlidePopup
{
    private const int WrapSize = 50;
    private const float WrapShare = 0.95f;

    private ExpansionOffer _offer = ExpansionOffer.Maximum("");
    private Action? _declined;

    protected override PopupShape Shape => new(0.40375f, 0.87291f, Layer: LayerName.Gui) { HidesStatusButtons = true };

    /// <summary>The text that says what the expansion brings.</summary>
    protected abstract string Benefit { get; }

    /// <summary>The top and the size of the benefit, the price and the question.</summary>
    protected virtual TextLine[] Lines => [new(0.8, 54), new(0.6, 54), new(0.4, 54)];

    protected virtual double ButtonY => 0.15;

    /// <summary>Asks the question. After Yes the window stays until its opener hides it.</summary>
    public void Show(ExpansionOffer terms, Action onDeclined)
    {
        (_offer, _declined) = (terms, onDeclined);
        Open();
    }

    protected abstract void AddTitle(GuiView view, Place at);

    /// <summary>Adds what lies behind the texts.</summary>
    protected virtual void AddCards(GuiView view, bool isMax)
    {
        if (!isMax)
            view.Picture("offer_price", (0.5, 0.54));
    }

    protected sealed override void InitView(GuiView view)
    {
        AddTitle(view, (0.5, 0.9));
        AddCards(view, _offer.IsMax);
        string[] texts = [_offer.IsMax ? "" : Benefit, Wrap(_offer.Price), Wrap(_offer.Question)];
        foreach (var (text, line) in texts.Zip(Lines))
            view.Text(text, line.Size, (0.5, line.Y), Anchor.UpperCenter).ShrunkToFit(view.Width * 0.9f);

        if (_offer.Yes is { } yes)
        {
            view.Button("button_022", (0.75, ButtonY), _offer.YesSound, yes);
            view.Button("button_023", (0.25, ButtonY), "back", Decline);
        }
        else
        {
            // Alone, the close button keeps the place it has beside Yes.
            view.Button("button_193", (0.25, ButtonY), "back", Decline);
        }

        string Wrap(string text) => ScreenLayout.SetAutomaticCarrierReturn3D(text, WrapSize, view.Width * WrapShare);
    }

    private void Decline()
    {
        Hide();
        _declined?.Invoke();
    }
}

/// <summary>Sells the right to plow more fields.</summary>
public sealed class FieldExpansionWindow : ExpansionWindow
{
    protected override string Benefit => $"作れる畑の数が\n{ServerRules.AddFieldCount} 増えます";

    protected override void AddTitle(GuiView view, Place at)
    {
        view.Picture("parts_076", at);
        view.Picture("seedlings", (0.5, 0.262), scale: 0.9f);
    }
}

/// <summary>Sells the farm's next size.</summary>
public sealed class FieldLevelExpansionWindow : ExpansionWindow
{
    protected override string Benefit => "牧場を拡大すると\n平地が今より広がります";
    protected override double ButtonY => 0.13;

    protected override void AddTitle(GuiView view, Place at) => view.Picture("parts_150", at);
}

/// <summary>A line of an expansion window's words: its top, as a fraction of the height, and its size.</summary>
public readonly record struct TextLine(double Y, int Size);
