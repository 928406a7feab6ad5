using System.Globalization;

namespace Wendra.Harness.Window;

/// <summary>
/// The clock of real windows, and of their guides and the saved files that they start on: the machine's, moved to
/// stand at the village's noon as it is first read, on the day on which a <see cref="TestGame"/> begins. The program
/// goes by the machine's seconds and its guide by the frames that it plays, so the two part as a journey goes on: on
/// the machine's own hours, a journey that met the village's midnight would find the window's farm on the new day and
/// the guide's on the old, with the login bonus, the counts kept for a day, the crops' growth and the residents'
/// daily moves of another day. From noon, midnight is twelve hours away either side.
/// </summary>
public sealed class WindowClock : TimeProvider
{
    /// <summary>The variable that a debug build of the program starts its clock by.</summary>
    private const string ProgramSetting = "WENDRA_CLOCK";

    private readonly TimeProvider _machine;
    private readonly TimeSpan _shift;

    private WindowClock(TimeProvider machine, TimeSpan shift) => (_machine, _shift) = (machine, shift);

    /// <summary>The clock of this run's windows, on this machine's clock.</summary>
    public static WindowClock OfRun { get; } = OfRunOn(System);

    /// <summary>The machine's hours, which the player's build keeps, as the Windows build under Wine does.</summary>
    public static WindowClock OfMachine { get; } = new(System, TimeSpan.Zero);

    /// <summary>What the program launched is told: the moment at which its clock stands as it starts.</summary>
    internal EnvironmentSetting ForProgram =>
        new(ProgramSetting, GetUtcNow().ToString("O", CultureInfo.InvariantCulture));

    /// <summary>A run's clock, made now on a machine's clock, which runs on by itself, whatever its hour.</summary>
    public static WindowClock OfRunOn(TimeProvider machine) => new(machine, TestGame.Noon - machine.GetUtcNow());

    /// <summary>The machine's clock, moved to stand at that moment now: for a journey at another hour.</summary>
    public static WindowClock StartingAt(DateTimeOffset moment) => new(System, moment - System.GetUtcNow());

    public override DateTimeOffset GetUtcNow() => _machine.GetUtcNow() + _shift;
}
