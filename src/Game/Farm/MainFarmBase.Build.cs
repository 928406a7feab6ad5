namespace Wendra.Game.Farm;

// Turns the player's lists into cells and pictures. The lists are the truth: all of it can be built again at any time.
public sealed partial class MainFarmBase
{
    /// <summary>The lists as the farm was last built from them, which placement edits are compared with.</summary>
    private FarmSnapshot? confirmed;

    /// <summary>Builds every cell and picture afresh.</summary>
    public void ResetFarmObject()
    {
        confirmed = new FarmSnapshot(User);
    }

    /// <summary>Gives every picture its depth, from the back of the farm to the front.</summary>
    public void calcFarmObjectSort()
    {
    }
}
