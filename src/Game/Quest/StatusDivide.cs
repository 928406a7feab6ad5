using Wendra.Protocol;
using Wendra.Protocol.Players;

namespace Wendra.Game.Quest;

/// <summary>Lets the player share their bonus points out between the two skills.</summary>
/// <remarks>However it closes, the opener's callback runs, and that reloads the farm or the quest list.</remarks>
public sealed class StatusDivide(float depth) : SlidePopup
{
    /// <summary>The frames for which an arrow is held before it repeats.</summary>
    private const int EnableDragCount = 7;

    private const int RepeatsPerSound = 4;
    private const float ArrowScale = 0.75f;

    private readonly Skill _str = new(() => Player.BaseStrength, () => ServerRules.StrengthMax);
    private readonly Skill _inte = new(() => Player.BaseIntelligence, () => ServerRules.IntelligenceMax);

    protected override PopupShape Shape =>
        new(0.62535f, 0.9391f, Layer: LayerName.Gui) { Depth = depth, HidesStatusBar = true };

    private int Remaining => Player.StatusPt - _str.Added - _inte.Added;

    protected override void InitView(GuiView view)
    {
        _str.Added = _inte.Added = 0;
        var screen = ScreenLayout.ScreenSize;
        view.Frame("b_parts000", screen * new Vector2(0.9f, 0.1f), (0.5, 0.85)).Scaled(0.6f);
        view.Text("ボーナスポイント振り分け", 58, (0.5, 0.95), Anchor.UpperCenter);
        view.Picture("b_parts025", (0.3, 0.78), scale: 0.7f);
        view.Text(() => $"残り {Remaining} pt", 47, (0.32, 0.78), Anchor.MiddleLeft);
        view.Button("button_202", (0.8, 0.78), "back", OnReset);

        view.Frame("b_parts001", screen * new Vector2(0.55f, 0.38f), (0.5, 0.515));
        var lineCut0 = view.Picture("b_parts057", (0.5, 0.525));
        lineCut0.Sized(0.8f * view.Width, lineCut0.Height);
        view.Picture("skill_growing", (0.145, 0.62));
        view.Picture("skill_objects", (0.145, 0.425));
        AddSkill(view, _str, new("b_parts023", NameX: 0.2, ValuesY: 0.67, ArrowsY: 0.58, CountY: 0.59,
            CurrentTextSize: 48));
        AddSkill(view, _inte, new("b_parts024", NameX: 0.235, ValuesY: 0.475, ArrowsY: 0.38, CountY: 0.38,
            CurrentTextSize: 50));

        view.Text("以上の振り分けでよろしいでしょうか？", 52, (0.5, 0.3), Anchor.UpperCenter);
        view.Text("※振りなおしはできません", 52, (0.5, 0.25), Anchor.UpperCenter, color: Color.Red);
        view.Button("button_022", (0.75, 0.12), null, OnYes);
        view.Button("button_023", (0.25, 0.12), "back", Hide);
    }

    private void AddSkill(GuiView view, Skill skill, Row row)
    {
        view.Picture(row.Name, (row.NameX, row.ArrowsY), Anchor.MiddleLeft);
        view.Frame("b_parts026", ScreenLayout.ScreenSize * new Vector2(0.4f, 0.06f), (0.6, row.ValuesY));
        view.Text($"現在 {skill.Base()}pt", row.CurrentTextSize, (0.35, row.ValuesY), Anchor.MiddleLeft);
        view.Text(() => $"振り分け後 {skill.Total}pt", 48, (0.625, row.ValuesY), Anchor.MiddleLeft, color: Color.Red);
        view.Text(() => $"{skill.Added}", 50, (0.6, row.CountY));
        AddArrow(view, "button_141", (0.5, row.ArrowsY), () => skill.Added > 0, () => skill.Added--);
        AddArrow(view, "button_142", (0.7, row.ArrowsY), () => Remaining > 0 && !skill.IsFull, () => skill.Added++);
    }

    /// <summary>
    /// An arrow that steps on a tap, or in every frame once it has been held a while. A finger that leaves the arrow
    /// stops the count, and one that comes back to it starts the count again.
    /// </summary>
    private void AddArrow(GuiView view, string picture, Place at, Func<bool> canStep, Action step)
    {
        var (dragCount, isUnder) = (0, false);
        var arrow = view.Picture($"{picture}_0", at, scale: ArrowScale).Named(picture);
        view.Bind(() => arrow.Shown = canStep());
        arrow.SetOnMouseFunc(new()
        {
            OnEnter = _ => isUnder = true,
            OnDown = _ => dragCount = 0,
            OnDrag = _ =>
            {
                if (isUnder)
                    StepIf(++dragCount >= EnableDragCount, aloud: dragCount % RepeatsPerSound == 0);
            },
            OnExit = _ => (dragCount, isUnder) = (0, false),
            OnUpAsButton = _ => StepIf(dragCount < EnableDragCount, aloud: true),
        });

        void StepIf(bool isDue, bool aloud)
        {
            if (!isDue || !canStep())
                return;
            if (aloud)
                SoundPlayer.PlaySE("tap");
            step();
            Refresh();
        }
    }

    private void OnReset()
    {
        _str.Added = _inte.Added = 0;
        Refresh();
    }

    private void OnYes()
    {
        if (_str.Added + _inte.Added < 1)
        {
            Shell.RiseMessagePopup("ポイントを振り分けてください", isRed: true, isErrorSe: true);
            return;
        }

        SoundPlayer.PlaySE("ok");
        SceneChanges.LoadScreenIndicator(true);
        // A refusal closes the window too, and the opener's callback then reloads the farm or the quest list.
        Api.Call(Calls.UserStatusUp, new(_str.Added, _inte.Added), OnStatusUp,
            onRefused: _ => SceneChanges.LoadScreenIndicator(false), afterError: Hide);
    }

    private void OnStatusUp(StatusUpAnswer answer)
    {
        Shell.Loading.HideLoading();
        if (answer.User is { } user)
            UserData.Answers.SetUserStatusUp(user);
        Shell.RiseMessagePopup("ポイントを振り分けました", isRed: false, isErrorSe: false);
        Hide();
    }

    /// <summary>Where a skill's row stands; the points added to strength sit a little above its arrows.</summary>
    private sealed record Row(
        string Name, double NameX, double ValuesY, double ArrowsY, double CountY, int CurrentTextSize);

    private sealed record Skill(Func<int> Base, Func<int> Limit)
    {
        public int Added { get; set; }
        public int Total => Base() + Added;
        public bool IsFull => Total >= Limit();
    }
}
