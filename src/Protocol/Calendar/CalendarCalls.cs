/*
 * Binds the return-time, sale and campaign requests to their answers; Calls.All finds them by
 * reflection, ordered by wire name.
 */
using Wendra.Protocol.Calendar;

namespace Wendra.Protocol;

public static partial class Calls
{
    public static readonly Call<ReturnTimeRequest, ReturnTimeAnswer> ReturnTime = new("return_time.get_info");
    public static readonly Call<SaleRequest, SaleAnswer> Sale = new("billing.get_sale_info");
    public static readonly Call<EventsRequest, EventsAnswer> Events = new("data.get_event");
}
