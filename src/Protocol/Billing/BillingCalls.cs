/*
 * Ties the store's listing and the handing in of a receipt to their records.
 */
using Wendra.Protocol.Billing;

namespace Wendra.Protocol;

public static partial class Calls
{
    public static readonly Call<StoreItemsRequest, StoreItemsAnswer> BillingItems = new("billing.get_item");
    public static readonly Call<VerifyRequest, VerifyAnswer> BillingVerify = new("billing.verify");
}
