/*
 * Pairs the ticker's captions and the banner with their records, under two different name
 * prefixes.
 */
using Wendra.Protocol.Announcements;

namespace Wendra.Protocol;

public static partial class Calls
{
    public static readonly Call<TelopsRequest, TelopsAnswer> TelopList = new("telop.list");
    public static readonly Call<BannerRequest, BannerAnswer> RotationBanner = new("data.get_rotation_banner");
}
