using Wendra.Game.Data.Gacha;

namespace Wendra.Game.Shop.Gacha;

/// <summary>
/// The running gachas of the last answer, those that the sex and kind filters show, and the one chosen. The filters
/// and the choice stand in the game's data, so that a way back finds them as they were left.
/// </summary>
public sealed class GachaLineup
{
    /// <summary>Every running gacha, in the answer's order.</summary>
    public List<GachaInfo> All { get; } = [];

    /// <summary>The gachas under the filters, in the answer's order.</summary>
    public List<GachaInfo> Shown { get; } = [];

    /// <summary>The gacha chosen, or a blank one with id -1.</summary>
    public GachaInfo Chosen { get; private set; } = new() { Id = -1 };

    /// <summary>Whether a gacha is chosen among those shown, so that its detail and buttons stand.</summary>
    public bool HasChoice => Chosen.Id != -1 && Shown.Count > 0;

    public static AvatarSex OwnSex => Player.Sex == Gender.Man ? AvatarSex.Man : AvatarSex.Woman;

    public bool Has(int id) => All.Exists(gacha => gacha.Id == id);

    /// <summary>Takes the answer's gachas, and chooses again the one that the game's data names.</summary>
    public void Refill(IEnumerable<GachaInfo> gachas)
    {
        All.Refill(gachas);
        Chosen = GachaBase.GetGachaInfo(GameData.Navigation.GachaKind, All);
    }

    public void Select(int id) => Select(GachaBase.GetGachaInfo(id, All));

    /// <summary>Forgets the choice, so that the next filtering chooses the first gacha shown.</summary>
    public void Unchoose()
    {
        Chosen = new GachaInfo { Id = -1 };
        GameData.Navigation.GachaKind = -1;
    }

    /// <summary>Whether any gacha of the current kind is for the sex alone.</summary>
    public bool HasSex(AvatarSex sex) =>
        All.Exists(gacha => gacha.Special == GameData.Navigation.GachaSpecial && gacha.Sex == sex);

    /// <summary>Whether any gacha of the kind is for the current sex, or for both.</summary>
    public bool HasKind(GachaSpecialKind kind) => All.Exists(gacha => gacha.Special == kind
        && (gacha.Sex == AvatarSex.None || gacha.Sex == GameData.Navigation.GachaSex));

    /// <summary>
    /// Settles the filters and the chosen gacha, then lists the gachas that the filters show. A chosen gacha brings its
    /// filters along; without one the first gacha shown is chosen, or the first for the player's sex, or the first of
    /// all, whose filters are then taken.
    /// </summary>
    public void Filter(bool fromTab)
    {
        Shown.Clear();
        var chosen = Chosen.Id != -1;
        if (chosen)
            FollowFilters(Chosen);
        else if (!fromTab)
            (GameData.Navigation.GachaSex, GameData.Navigation.GachaSpecial) = (OwnSex, GachaSpecialKind.Special);
        if (All.Count == 0)
            return;
        ListShown();
        if (chosen)
            return;
        if (Shown.Count > 0)
        {
            Select(Shown[0]);
            return;
        }

        var fallback = All.Find(gacha => gacha.Sex == OwnSex) ?? All[0];
        Select(fallback);
        FollowFilters(fallback);
        ListShown();
    }

    private static void FollowFilters(GachaInfo gacha)
    {
        if (gacha.Sex != AvatarSex.None)
            GameData.Navigation.GachaSex = gacha.Sex;
        GameData.Navigation.GachaSpecial = gacha.Special;
    }

    private void Select(GachaInfo gacha)
    {
        GameData.Navigation.GachaKind = gacha.Id;
        Chosen = gacha;
    }

    /// <summary>One for both sexes shows under either.</summary>
    private void ListShown() => Shown.AddRange(All.Where(gacha => gacha.HideEmpty == 0
        && gacha.Special == GameData.Navigation.GachaSpecial
        && (gacha.Sex == GameData.Navigation.GachaSex || gacha.Sex == AvatarSex.None)));
}
