namespace Deepcrust.Game.Underground;

/// <summary>How a grid path search ended.</summary>
public enum GridPathStatus
{
    /// <summary>The cheapest path was found.</summary>
    Found,

    /// <summary>The start or the goal lies outside the grid.</summary>
    NoPath,

    /// <summary>The node budget ran out before the goal was reached.</summary>
    BudgetExceeded,

    /// <summary>The caller asked the search to stop.</summary>
    Cancelled,
}
