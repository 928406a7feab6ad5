/*
 * Names two calls that list archives, one by held revisions, the other by wanted things, both
 * answered with ArchiveListAnswer.
 */
using Wendra.Protocol.Downloads;

namespace Wendra.Protocol;

public static partial class Calls
{
    public static readonly Call<ArchiveListRequest, ArchiveListAnswer> DataArchiveList = new("data.get_dl_list");
    public static readonly Call<MissingArchivesRequest, ArchiveListAnswer> DataMissingArchives =
        new("data.get_data_list");
}
