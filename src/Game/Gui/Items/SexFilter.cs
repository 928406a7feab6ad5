using Wendra.Game.Data.IdxList;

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
    public static AvaOptFilter For(SexEnum sex) => sex switch
    {
        SexEnum.Man => AvaOptFilter.Man,
        SexEnum.Woman => AvaOptFilter.Woman,
        _ => AvaOptFilter.None,
    };

    /// <summary>Whether the parts of a sex are hidden under a filter; a filter out of range hides nothing.</summary>
    public static bool Hides(AvaOptFilter filter, SexEnum sex) => (filter, sex) switch
    {
        (AvaOptFilter.Man or AvaOptFilter.Common, SexEnum.Woman) => true,
        (AvaOptFilter.Woman or AvaOptFilter.Common, SexEnum.Man) => true,
        _ => false,
    };

    public static int Look(AvaOptFilter filter, SexEnum sex) => Hides(filter, sex) ? HiddenLook : ShownLook;

    /// <summary>The filter after a tap on one sex's button; a filter out of range stays.</summary>
    public static AvaOptFilter Toggle(AvaOptFilter filter, SexEnum tapped)
    {
        if (filter is < AvaOptFilter.None or > AvaOptFilter.Common)
            return filter;
        var hideWomen = Hides(filter, SexEnum.Woman) ^ tapped == SexEnum.Woman;
        var hideMen = Hides(filter, SexEnum.Man) ^ tapped == SexEnum.Man;
        return (hideWomen, hideMen) switch
        {
            (false, false) => AvaOptFilter.None,
            (true, false) => AvaOptFilter.Man,
            (false, true) => AvaOptFilter.Woman,
            _ => AvaOptFilter.Common,
        };
    }
}
