/*
 * Ties the wire names for birthday visibility, the divorce count and the profile page to their
 * request and answer records.
 */
using Wendra.Protocol.Profiles;

namespace Wendra.Protocol;

public static partial class Calls
{
    public static readonly Call<BirthPublicRequest, BirthPublicAnswer> BirthPublic = new("user.set_birth");
    public static readonly Call<LowerDivorcesRequest, LowerDivorcesAnswer> LowerDivorces = new("user.dec_divorce");
    public static readonly Call<ProfileRequest, ProfileAnswer> UserProfile = new("user.get_profile");
}
