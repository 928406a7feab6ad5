using Wendra.Game.Data.IndexList;

namespace Wendra.Game.Gui.Items;

/// <summary>
/// The two switches over the avatar list: the woman's button and the man's each show whether that sex's own parts
/// are listed (look 0) or hidden (look 2). Parts for both sexes go only when both are hidden.
/// </summary>
public static class SexFilter
{
    public const int ShownLook = 0;
    public const int HiddenLook = 2;

    /// <summary>The first filter of a player who has never chosen one: their own sex.</summary>
    public static AvaOptFilter For(Gender sex) => sex switch
    {
        Gender.Man => AvaOptFilter.Man,
        Gender.Woman => AvaOptFilter.Woman,
        _ => AvaOptFilter.None,
    };

    /// <summary>Whether the parts of a sex are hidden under a filter; a filter out of range hides nothing.</summary>
    public static bool Hides(AvaOptFilter filter, Gender sex) => (filter, sex) switch
    {
        (AvaOptFilter.Man or AvaOptFilter.Common, Gender.Woman) => true,
        (AvaOptFilter.Woman or AvaOptFilter.Common, Gender.Man) => true,
        _ => false,
    };

    public static int Look(AvaOptFilter filter, Gender sex) => Hides(filter, sex) ? HiddenLook : ShownLook;

    /// <summary>The filter after a tap on one sex's button; a filter out of range stays.</summary>
    public static AvaOptFilter Toggle(AvaOptFilter filter, Gender tapped)
    {
        if (filter is < AvaOptFilter.None or > AvaOptFilter.Common)
            return filter;
        var hideWomen = Hides(filter, Gender.Woman) ^ tapped == Gender.Woman;
        var hideMen = Hides(filter, Gender.Man) ^ tapped == Gender.Man;
        return (hideWomen, hideMen) switch
        {
            (false, false) => AvaOptFilter.None,
            (true, false) => AvaOptFilter.Man,
            (false, true) => AvaOptFilter.Woman,
            _ => AvaOptFilter.Common,
        };
    }
}
