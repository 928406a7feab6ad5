/*
 * Pairs the calls that read and change the caller's outfit with their records.
 */
using Wendra.Protocol.Avatars;

namespace Wendra.Protocol;

public static partial class Calls
{
    public static readonly Call<WardrobeRequest, WardrobeAnswer> AvatarStatus = new("avatar.get_status");
    public static readonly Call<WearRequest, WearAnswer> AvatarChange = new("avatar.change");
}
