using Wendra.Game.App.Effects;
using Wendra.Game.Data.Contests;

namespace Wendra.Game.Gui.Yells;

/// <summary>
/// Whose yells were last shown and how many were left, so that a spent yell makes the heart jump, and when the last
/// yell was given.
/// </summary>
public sealed class YellMemory
{
    public int Owner { get; set; }
    public int Ticket { get; set; }

    /// <summary>When the last yell was given.</summary>
    public RepeatedTap LastYell { get; } = new();
}

/// <summary>What a yell block is drawn with: its button, the plate of yells left above it, the refill's glow.</summary>
public sealed record YellLook(string Button, string TicketPlate, string RecoverAnimation)
{
    /// <summary>The drawn size of the yell button.</summary>
    public Vector2 ButtonSize => Pictures.Looks(Button)[0].Size * ScreenLayout.GuiScale;
}

/// <summary>
/// The yell controls for someone else's farm or room during a contest: the yell button under the yells left, or in
/// its place the animated refill, and below it the yells received with a heart that jumps when a yell has gone.
/// </summary>
public sealed class YellBlock
{
    private const int FiveDigits = 10000;
    public const string RecoverAnimation = "Animation/yell_recover_btn/PrefabAnimation/button_cmd_002";
    public const string CountPlate = "parts_087";
    public const float CountScale = 0.78f;

    /// <summary>Over somebody's farm, drawn as on a user's card.</summary>
    public static readonly YellLook Farm = new("button_216", "parts_127_1", RecoverAnimation);

    /// <summary>Beside a thread's write button, short enough to stand whole there with its plate above it.</summary>
    public static readonly YellLook Thread = new("button_thread_yell", "parts_thread_yells_left",
        "Animation/thread_yell_recover_btn/PrefabAnimation/button_cmd_002");

    private readonly FarmContestInfo _contest;
    private readonly YellMemory _memory;
    private Jump? _heart;
    private Gui3DTextureBase? _count;

    private YellBlock(FarmContestInfo shown, YellMemory memory) => (_contest, _memory) = (shown, memory);

    /// <summary>The received yells as shown: never below 0, and capped once they reach five digits.</summary>
    public static int ShownScore(int score) =>
        score >= FiveDigits ? GameLimits.YellShowUpperLimitFarm : Math.Max(0, score);

    /// <summary>
    /// Builds the block around the yell button's place and binds it to the record: it shows while the owner is
    /// offered yells. The yell action receives the button's centre.
    /// </summary>
    public static YellBlock Add(GuiView view, YellLook look, Place at, FarmContestInfo contest, YellMemory memory,
        Func<int?> offeredOwner, Action<Vector2> onYell, Action onRecover)
    {
        var block = new YellBlock(contest, memory);
        // On a root of its own: hiding it must not hide the screen it stands on, such as the own board's thread.
        var spot = view.Group("Yells").Part(look.ButtonSize, at);

        var give = spot.Group("Give");
        give.Button(look.Button, Place.Center, null, () => block.Yell(() => onYell(spot.Point(Place.Center))));
        var plate = give.Picture(look.TicketPlate, (0.5, 1), Anchor.LowerCenter);
        var words = give.Over(plate);
        var left = words.Text(() => $"残り{contest.Ticket}回", 50, Place.Center);
        // The yells left keep inside their plate's rim, however many they are: its ends are round.
        words.Bind(() => left.ShrunkToFit(0.84f * plate.Width));

        var recover = spot.Group("Recover");
        recover.Fill("null").Named("yellRecoverBtn").OnTap("tap", onRecover);
        recover.Put(AnimControl.InstantiateAnimation(look.RecoverAnimation).Owner, (0.5, 0.6)).Scale *=
            ScreenLayout.GuiScale * 1.05f;

        block._count = spot.Nearer().Picture(CountPlate, (0.5, 0.1), Anchor.UpperCenter, CountScale);
        block.AddScore(spot.Over(block._count));
        view.Bind(() =>
        {
            var owner = offeredOwner();
            spot.Shown = owner is not null;
            if (owner is not { } shown)
                return;
            give.Shown = contest.Ticket > 0;
            recover.Shown = !give.Shown;
            if (memory.Owner == shown && memory.Ticket != contest.Ticket && contest.Ticket < contest.DayTicket)
                block.Jump();
            (memory.Owner, memory.Ticket) = (shown, contest.Ticket);
        });
        return block;
    }

    /// <summary>Where the plate of the yells received stands, under the button.</summary>
    public Rect CountBounds => _count?.Bounds ?? default;

    /// <summary>Makes the heart jump, when it is shown.</summary>
    public void Jump()
    {
        if (_heart is { Owner.IsActive: true })
            _heart.StartJump();
    }

    /// <summary>
    /// Gives a yell, unless one was given a moment ago: the answer can come before the second tap of a double tap,
    /// which would spend a second yell.
    /// </summary>
    private void Yell(Action onYell)
    {
        if (!_memory.LastYell.TryAct())
            return;
        SoundPlayer.PlaySE("tap");
        onYell();
    }

    /// <summary>Moves the heart's jump on by a frame.</summary>
    public void Update() => _heart?.UpdateJump();

    private void AddScore(GuiView plate)
    {
        plate.Text(() => $"ｴｰﾙ {ShownScore(_contest.Score)}回", 46, (0.58, 0.5));
        var picture = plate.Picture("parts_179", (0.14, 0.44), scale: 0.6f).Owner;
        _heart = picture.Add<Jump>();
        _heart.RestY = picture.LocalPosition.Y;
    }
}
