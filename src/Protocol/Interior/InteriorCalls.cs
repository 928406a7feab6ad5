/*
 * Pairs the calls that read and change a room with their request and answer types.
 */
using Wendra.Protocol.Interior;

namespace Wendra.Protocol;

public static partial class Calls
{
    public static readonly Call<RoomRequest, RoomAnswer> InteriorRoom = new("interior.get_status");
    public static readonly Call<ChangeRequest, ChangeAnswer> InteriorChange = new("interior.change");
}
