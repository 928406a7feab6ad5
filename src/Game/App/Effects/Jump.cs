namespace Wendra.Game.App.Effects;

/// <summary>Makes its object hop once. The owning screen steps it.</summary>
public sealed class Jump : Component
{
    /// <summary>The speed at take-off, and the speed lost in each frame.</summary>
    public float saveVecY = 3, addVecY = 0.4f;

    private float saveY;
    private float vecY;

    public bool jumpNow { get; private set; }

    /// <summary>Sets the local height at which the object rests.</summary>
    public void setSaveY(float y) => saveY = y;

    public void startJump()
    {
        resetY(stopJump: false);
        vecY = saveVecY;
        jumpNow = true;
    }

    public void updateJump()
    {
        if (!jumpNow)
            return;
        Owner.Translate(0, vecY);
        if (Owner.LocalPosition.Y < saveY)
            resetY(stopJump: true);
        vecY -= addVecY;
    }

    public void resetY(bool stopJump)
    {
        Owner.LocalPosition = Owner.LocalPosition with { Y = saveY };
        jumpNow &= !stopJump;
    }
}
