namespace SeaFishing.Platform;

public enum OutcomeStatus
{
    Succeeded,
    Failed,
    Cancelled,
}

/// <summary>How a request to a service ended. Services report failures this way and do not throw them.</summary>
/// <param name="Reason">Why it did not succeed, for the developer log.</param>
public record Outcome(OutcomeStatus Status, string Reason = "")
{
    public bool Succeeded => Status == OutcomeStatus.Succeeded;

    public static Outcome<T> Success<T>(T value) => new(OutcomeStatus.Succeeded) { Value = value };

    public static Outcome<T> Failure<T>(string reason) => new(OutcomeStatus.Failed, reason);

    /// <summary>Blocks until a request is answered. For tools and tests; the update thread must never wait.</summary>
    public static T WaitFor<T>(Action<Action<T>> request)
        where T : Outcome
    {
        var answer = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        request(answer.SetResult);
        return answer.Task.GetAwaiter().GetResult();
    }
}

/// <summary>The outcome of a request that has a result.</summary>
public sealed record Outcome<T>(OutcomeStatus Status, string Reason = "") : Outcome(Status, Reason)
{
    /// <summary>The result; there is one only on success.</summary>
    public T Value
    {
        get => Succeeded ? field : throw new InvalidOperationException($"The request did not succeed: {Reason}");
        internal init;
    } = default!;

    public override string ToString() => $"{Status} {Reason}";
}
