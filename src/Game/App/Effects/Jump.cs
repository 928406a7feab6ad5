namespace Wendra.Game.App.Effects;

/// <summary>Makes its object hop once. The owning screen steps it.</summary>
public sealed class Jump : Component
{
    /// <summary>The speed at take-off, and the speed lost in each frame.</summary>
    public float SaveVecY { get; set; } = 3;
    public float AddVecY { get; set; } = 0.4f;

    private float _vecY;

    /// <summary>The local height at which the object rests.</summary>
    public float RestY { get; set; }

    public bool JumpNow { get; private set; }

    public void StartJump()
    {
        ResetY(stopJump: false);
        _vecY = SaveVecY;
        JumpNow = true;
    }

    public void UpdateJump()
    {
        if (!JumpNow)
            return;
        Owner.Translate(0, _vecY);
        if (Owner.LocalPosition.Y < RestY)
            ResetY(stopJump: true);
        _vecY -= AddVecY;
    }

    public void ResetY(bool stopJump)
    {
        Owner.LocalPosition = Owner.LocalPosition with { Y = RestY };
        JumpNow &= !stopJump;
    }
}
