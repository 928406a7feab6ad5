/*
 * Ties each master data endpoint to its request and answer records, so that the compiler refuses a
 * mismatched pair.
 */
using Wendra.Protocol.Masters;

namespace Wendra.Protocol;

public static partial class Calls
{
    public static readonly Call<TablePagesRequest, TablePagesAnswer> DataTablePages = new("data.get_split");
    public static readonly Call<TableVersionsRequest, TableVersionsAnswer> DataTableVersions = new("data.get_version");
    public static readonly Call<ConstantsRequest, ConstantsAnswer> DataConstants = new("data.get_const");
}
