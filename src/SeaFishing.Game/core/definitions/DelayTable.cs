namespace SeaFishing.Game.Core;

/// <summary>The delayed action that many components carry: a small number picks the wait, from the component's own table.</summary>
public sealed class DelayTable
{
    private readonly Wait _otherwise;
    private readonly Wait[] _byNumber;

    private DelayTable(Wait otherwise, params Wait[] byNumber) => (_otherwise, _byNumber) = (otherwise, byNumber);

    /// <summary>For GameManager, InGameUIManager, CreateNicknameUI, NeedleControl and PetManager.</summary>
    public static DelayTable Standard { get; } = new(_1secDelay, _05secDelay, _1secDelay, _15secDelay, _2secDelay);

    public static DelayTable MatchResultUI { get; } = new(_1secDelay, [.. Standard._byNumber, _25secDelay]);

    public static DelayTable FishControl { get; } = new(_1secDelay, _05secDelay);

    public static DelayTable FishPopUp { get; } = new(_1secDelay);

    public static DelayTable BaitBundle => FishPopUp;

    public static DelayTable AquariumUI { get; } = new(_05secDelay);

    public static DelayTable MatchManager { get; } = new(_25secDelay);

    /// <summary>A routine, to be started by the component on itself, that waits and then calls the action once.</summary>
    /// <param name="delayNumber">Counts from 1.</param>
    public IEnumerator<Wait> MakeDelay(int delayNumber, Action action) => Delay(delayNumber).Then(action);

    /// <summary>The wait of a delay number, counting from 1; any other number gets the table's default.</summary>
    public Wait Delay(int delayNumber) =>
        delayNumber >= 1 && delayNumber <= _byNumber.Length ? _byNumber[delayNumber - 1] : _otherwise;
}
