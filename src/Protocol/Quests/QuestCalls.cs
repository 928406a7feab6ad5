/*
 * Binds each quest call's wire name to its record types.
 */
using Wendra.Protocol.Quests;

namespace Wendra.Protocol;

public static partial class Calls
{
    public static readonly Call<QuestListRequest, QuestListAnswer> QuestList = new("quest.list");
    public static readonly Call<QuestStartRequest, QuestStepAnswer> QuestStart = new("quest.start");
    public static readonly Call<QuestFinishRequest, QuestStepAnswer> QuestFinish = new("quest.finish");
    /// <summary>
    /// Reports a lesson of the social tutorial, so it carries a lesson number and no quest id.
    /// </summary>
    public static readonly Call<LessonReportRequest, LessonReportAnswer> QuestReport = new("quest.report");
}
