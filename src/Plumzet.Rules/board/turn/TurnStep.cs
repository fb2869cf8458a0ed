namespace Plumzet.Boards;

/// <summary>
/// One step of the work between moves: where it comes in the turn (<see cref="TurnOrder"/>), a
/// name for the tools and the tests, and the work, which answers whether the gate may go on.
/// </summary>
public sealed class TurnStep
{
    public TurnStep(int order, string name, Func<TurnAnswer> take)
    {
        Order = order;
        Name = name;
        Take = take;
    }

    /// <summary>Where the step comes; steps of one place keep the order they were added in.</summary>
    public int Order { get; }

    public string Name { get; }

    /// <summary>Runs the step once, when the gate reaches it.</summary>
    public Func<TurnAnswer> Take { get; }

    public override string ToString() => Order + " " + Name;
}
