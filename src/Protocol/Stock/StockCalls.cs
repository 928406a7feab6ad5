using Wendra.Protocol.Stock;

namespace Wendra.Protocol;

public static partial class Calls
{
    public static readonly Call<LockRequest, LockAnswer> LockItems = new("user.lock_item");
}
