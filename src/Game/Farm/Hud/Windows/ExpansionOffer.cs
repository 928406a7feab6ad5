namespace Wendra.Game.Farm.Hud.Windows;

/// <summary>What an expansion window says below its description, and what Yes does.</summary>
/// <param name="Price">The price, or why there is none.</param>
/// <param name="Question">What the buttons answer.</param>
/// <param name="Yes">Null when nothing can be bought.</param>
/// <param name="IsMax">No expansion is left, so none is described.</param>
public sealed record ExpansionOffer(string Price, string Question, Action? Yes, bool IsMax = false)
{
    public const string BuyDiamonds = "ダイヤが足りません\nダイヤを購入しますか？";

    public string YesSound { get; private init; } = "ok";

    /// <summary>The offer to a player who cannot pay: Yes leads to the diamond shop.</summary>
    public static ExpansionOffer Short(string price, Action toShop, string question = BuyDiamonds) =>
        new(price, question, toShop) { YesSound = "tap" };

    public static ExpansionOffer Maximum(string text) => new(text, "", Yes: null, IsMax: true);
}
