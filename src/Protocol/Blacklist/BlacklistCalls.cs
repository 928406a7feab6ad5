/*
 * Pairs the black list's calls with their records: one reads a page, and two change the list and
 * answer with only a result code.
 */
using Wendra.Protocol.Blacklist;

namespace Wendra.Protocol;

public static partial class Calls
{
    public static readonly Call<BlacklistPageRequest, BlacklistPageAnswer> BlacklistGet = new("blacklist.get");
    public static readonly Call<BlacklistAddRequest, CallAnswer> BlacklistRegister = new("blacklist.register");
    public static readonly Call<BlacklistRemoveRequest, CallAnswer> BlacklistUnregister = new("blacklist.unregister");
}
