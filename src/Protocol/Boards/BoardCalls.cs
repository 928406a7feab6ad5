/*
 * Pairs the calls of the boards with their request and answer records. Threads and replies have
 * separate calls, whose requests carry the id as "topic" or "reply", while the two that give a
 * good share one answer type, as do the two that list the givers.
 */
using Wendra.Protocol.Boards;

namespace Wendra.Protocol;

public static partial class Calls
{
    public static readonly Call<TopicListRequest, TopicListAnswer> BoardTopicList = new("board.topic_list");
    public static readonly Call<ThreadRequest, ThreadAnswer> BoardTopic = new("board.topic");
    public static readonly Call<PostTopicRequest, PostTopicAnswer> BoardPostTopic = new("board.post_topic");
    public static readonly Call<PostReplyRequest, PostReplyAnswer> BoardPostReply = new("board.post_reply");
    public static readonly Call<TopicGoodRequest, PostGoodAnswer> BoardTopicGood = new("board.topic_good");
    public static readonly Call<ReplyGoodRequest, PostGoodAnswer> BoardReplyGood = new("board.reply_good");
    public static readonly Call<TopicGoodListRequest, GoodListAnswer> BoardTopicGoodList =
        new("board.topic_good_list");
    public static readonly Call<ReplyGoodListRequest, GoodListAnswer> BoardReplyGoodList =
        new("board.reply_good_list");
    public static readonly Call<AddWatchRequest, CallAnswer> BoardAddWatch = new("board.add_watch");
    public static readonly Call<RemoveWatchRequest, CallAnswer> BoardRemoveWatch = new("board.remove_watch");
    public static readonly Call<DeleteTopicRequest, CallAnswer> BoardDeleteTopic = new("board.delete_topic");
    public static readonly Call<DeleteReplyRequest, CallAnswer> BoardDeleteReply = new("board.delete_reply");
    /// <summary>
    /// Serves every kind of post, so PostId means nothing without Scene: 5 with scene 0 is thread
    /// 5, with scene 1 reply 5. Its name begins with "help", unlike the others here.
    /// </summary>
    public static readonly Call<ReportRequest, CallAnswer> HelpReport = new("help.report");
}
