/*
 * Adds to Calls the one call that reads the caller's developer switches.
 */
using Wendra.Protocol.Developer;

namespace Wendra.Protocol;

public static partial class Calls
{
    public static readonly Call<SwitchesRequest, SwitchesAnswer> DeveloperSwitches = new("debug.get_status");
}
