/*
 * Ties the endpoints for the player's HP, extensions, room and status points to their records.
 * Those typed with plain CallAnswer add no members of their own to the answer.
 */
using Wendra.Protocol.Players;

namespace Wendra.Protocol;

public static partial class Calls
{
    /// <summary>
    /// What the code calls HP is "ap" in the server's name, which must stay as it is.
    /// </summary>
    public static readonly Call<RecoverHpRequest, CallAnswer> RecoverHp = new("user.recover_ap");
    public static readonly Call<UseItemRequest, CallAnswer> UseItem = new("user.use_item");
    public static readonly Call<ExtendWarehouseRequest, ExtendWarehouseAnswer> ExtendWarehouse =
        new("house.extend_item_capacity");
    public static readonly Call<ExtendFieldsRequest, ExtendFieldsAnswer> ExtendFields = new("house.extend_farm_field");
    public static readonly Call<MyRoomRequest, MyRoomAnswer> UserMyRoom = new("user.myroom");
    public static readonly Call<ReturnRequest, CallAnswer> UserReturn = new("user.return");
    public static readonly Call<StatusUpRequest, StatusUpAnswer> UserStatusUp = new("user.up_status");
}
